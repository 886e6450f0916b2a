namespace VelmorEngine;

/// <summary>Marks a public member as run-time state: content cannot set it, and copies do not take it over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSavedAttribute : Attribute;
