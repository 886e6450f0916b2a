namespace Tessaly.SDK;

/// <summary>What the account service calls, on a thread of its own, when a login ends.</summary>
public interface ILoginListener
{
    void onLoginSuccess(string userJson);

    void onLoginFailed(string errorCode, string errorMsg);
}
