namespace Tessaly.SDK;

/// <summary>Raises the account service's answer to a sign-up, on the service's thread.</summary>
public sealed class TessalySignupCallback : ISignUpListener
{
    public event EventHandler OnSignupSuccess = Ignored.Handler;

    public event EventHandler<TessalyError> OnSignupFailed = Ignored.Handler;

    public void onSignUpSuccess() => OnSignupSuccess(this, EventArgs.Empty);

    public void onSignUpFailed(string errorCode, string errorMsg) =>
        OnSignupFailed(this, new TessalyError { errorCode = errorCode, errorMsg = errorMsg });
}
