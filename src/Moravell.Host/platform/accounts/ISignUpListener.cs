namespace Tessaly.SDK;

/// <summary>What the account service calls, on a thread of its own, when a sign-up ends.</summary>
public interface ISignUpListener
{
    void onSignUpSuccess();

    void onSignUpFailed(string errorCode, string errorMsg);
}
