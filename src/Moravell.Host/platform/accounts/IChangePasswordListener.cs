namespace Tessaly.SDK;

/// <summary>What the account service calls, on a thread of its own, when a password change ends.</summary>
public interface IChangePasswordListener
{
    void onChangeSuccess();

    void onChangeFailed(string errorCode, string errorMsg);
}
