namespace Moravell.Desktop;

/// <summary>A refusal of the account service, with the code by which scripts tell refusals apart.</summary>
internal sealed class AccountError(string code, string message) : Exception(message)
{
    public const string BadInput = "INVALID_INPUT";
    public const string NameTaken = "USERNAME_TAKEN";
    public const string UnknownName = "NO_SUCH_USER";
    public const string WrongPassword = "WRONG_PASSWORD";
    public const string NeedsOutsideService = "UNSUPPORTED_LOGIN";
    public const string NotStored = "STORAGE_FAILED";

    public string Code => code;
}
