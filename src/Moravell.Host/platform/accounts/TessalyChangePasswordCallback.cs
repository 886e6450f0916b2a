namespace Tessaly.SDK;

/// <summary>Raises the account service's answer to a password change, on the service's thread.</summary>
public sealed class TessalyChangePasswordCallback : IChangePasswordListener
{
    public event EventHandler OnChangeSuccess = Ignored.Handler;

    public event EventHandler<TessalyError> OnChangeFailed = Ignored.Handler;

    public void onChangeSuccess() => OnChangeSuccess(this, EventArgs.Empty);

    public void onChangeFailed(string errorCode, string errorMsg) =>
        OnChangeFailed(this, new TessalyError { errorCode = errorCode, errorMsg = errorMsg });
}
