namespace Velmor.Http;

internal static class Failure
{
    /// <summary>The error with its first cause, since the outer text often only points to the inner one.</summary>
    public static string Describe(Exception error)
    {
        var cause = error.GetBaseException().Message;
        return error.Message.Contains(cause) ? error.Message : $"{error.Message} {cause}";
    }
}
