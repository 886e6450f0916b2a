namespace VelmorEngine;

/// <summary>
/// Lets content set a member that is not public, and makes copies take it over; public ones need no mark.
/// On a class, it declares a plain record, which content can spell out and of which each copy gets its own.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SavedAttribute : Attribute;
