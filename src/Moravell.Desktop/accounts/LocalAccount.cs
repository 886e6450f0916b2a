namespace Moravell.Desktop;

/// <summary>An account of this machine's account service.</summary>
internal sealed record LocalAccount(string Name, string Id, PasswordHash Password);
