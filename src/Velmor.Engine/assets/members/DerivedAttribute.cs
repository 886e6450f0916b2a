namespace VelmorEngine;

/// <summary>Marks a property as another view of saved members: content can set it, and copies skip it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DerivedAttribute : Attribute;
