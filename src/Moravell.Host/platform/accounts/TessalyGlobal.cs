namespace Tessaly.SDK;

/// <summary>
/// The publisher's account service, reached through the activity. Answers come later, to the callback given, on the
/// service's thread. Off Android there is no service: every call does nothing and answers false or nil.
/// </summary>
public sealed class TessalyGlobal
{
    private readonly IActivity? mActivity =
        Application.Platform == PlatformKind.Android ? VelmorEngine.Activity.Current : null;

    public void SetDebug(bool isDebug) => mActivity?.Call("tessalySetDebug", isDebug);

    public bool IsInit() => mActivity?.Call("tessalyIsInit") is true;

    public bool IsDebug() => mActivity?.Call("tessalyIsDebug") is true;

    /// <summary>Which logins the service offers, as JSON.</summary>
    public string? GetSupportedLoginJson() => (string?)mActivity?.Call("tessalyGetSupportedLoginJson");

    /// <summary>Lets the service ask the player with a screen of its own.</summary>
    public void UILogin(TessalyLoginCallback? loginCallback) =>
        mActivity?.Call("tessalyUiLogin", mActivity, loginCallback);

    public void UILogout() => mActivity?.Call("tessalyUiLogout", mActivity);

    public string? GetModuleName() => (string?)mActivity?.Call("tessalyGetModuleName");

    public void TrackEvent(string eventName, string valueName, double value) =>
        mActivity?.Call("tessalyTrackEvent", eventName, valueName, value);

    public void TrackEvent(string eventName, string valueName, string value) =>
        mActivity?.Call("tessalyTrackEvent", eventName, valueName, value);

    public void LoginWithPlatform(TessalyLoginCallback? loginCallback) =>
        mActivity?.Call("tessalyLoginWithPlatform", loginCallback);

    public void LoginWithGoogle(TessalyLoginCallback? loginCallback) =>
        mActivity?.Call("tessalyLoginWithGoogle", mActivity, loginCallback);

    public void LoginWithFacebook(TessalyLoginCallback? loginCallback) =>
        mActivity?.Call("tessalyLoginWithFacebook", mActivity, loginCallback);

    public void LoginWithAnonymous(TessalyLoginCallback? loginCallback) =>
        mActivity?.Call("tessalyLoginWithAnonymous", loginCallback);

    public void LoginWithTessaly(string username, string password, TessalyLoginCallback? loginCallback) =>
        mActivity?.Call("tessalyLoginWithTessaly", username, password, loginCallback);

    public void TessalyLogout() => mActivity?.Call("tessalyLogout");

    /// <summary>Scripts pass no callback; the activity reports the outcome through "OnMsg" as well.</summary>
    public void TessalyUserSignUp(string username, string password, TessalySignupCallback? signupCallback) =>
        mActivity?.Call("tessalyUserSignUp", username, password, signupCallback);

    /// <inheritdoc cref="TessalyUserSignUp"/>
    public void ChangePassword(string username, string oldPassword, string newPassword,
        TessalyChangePasswordCallback? changePasswordCallback) =>
        mActivity?.Call("tessalyChangePassword", username, oldPassword, newPassword, changePasswordCallback);
}
