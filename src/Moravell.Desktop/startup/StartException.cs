namespace Moravell.Desktop;

/// <summary>Why the client cannot start and what to do about it, in one line.</summary>
internal sealed class StartException(string message) : Exception(message);
