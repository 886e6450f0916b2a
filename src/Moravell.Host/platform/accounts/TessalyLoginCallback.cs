namespace Tessaly.SDK;

/// <summary>Raises the account service's answer to a login, on the service's thread.</summary>
public sealed class TessalyLoginCallback : ILoginListener
{
    // Field-like events subscribe and unsubscribe with a compare-and-swap, so raising never meets a torn list.
    public event EventHandler<EventArgsString> OnLoginSuccess = Ignored.Handler;

    public event EventHandler<TessalyError> OnLoginFailed = Ignored.Handler;

    public void onLoginSuccess(string userJson) => OnLoginSuccess(this, new EventArgsString { value = userJson });

    public void onLoginFailed(string errorCode, string errorMsg) =>
        OnLoginFailed(this, new TessalyError { errorCode = errorCode, errorMsg = errorMsg });
}
