namespace System.Runtime.CompilerServices;

/// <summary>Records need this marker, which the framework that a generator must target lacks.</summary>
internal static class IsExternalInit;
