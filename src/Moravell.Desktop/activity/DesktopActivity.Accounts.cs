/*
 * Offers the scripts their account commands and turns each answer of the account service into two
 * reports. A command goes from its offered name to the service, and the service's callback then
 * sends a JSON outcome through TellAccountOutcome and calls the listener, if one was given. Each
 * login, refused or carried out, ends in AnswerLogin, so all of them report in the same form.
 * OfferAccountMethods has to run before the scripts can find any of these commands.
 */
using System.Text.Json.Nodes;
using Tessaly.SDK;
using Velmor.Analytics;

namespace Moravell.Desktop;

// The publisher's account service, which here is the local one. Each answer goes to the callback given, on the
// service's thread, and also to the scripts through "OnMsg", because scripts pass no callback to some calls.
// The scripts' copy never holds the token.
internal sealed partial class DesktopActivity
{
    private const string NoOutsideService = "needs an outside company's service, which the desktop does not have.";

    /// <summary>
    /// Kept so that tessalyIsDebug can give back what tessalySetDebug stored. The account commands
    /// here do not consult it.
    /// </summary>
    private bool isAccountDebug;

    /// <summary>
    /// Looked up at each use, so a command goes to the service that is current at that moment.
    /// </summary>
    private static AccountService Accounts => AccountService.Current;

    private void OfferAccountMethods()
    {
        Offer("tessalySetDebug", (bool isDebug) => { isAccountDebug = isDebug; });
        Offer("tessalyIsDebug", () => isAccountDebug);
        Offer("tessalyIsInit", () => true);
        Offer("tessalyGetModuleName", () => "local");
        Offer("tessalyGetSupportedLoginJson", SupportedLogins);
        Offer("tessalyTrackEvent", TrackEvent);

        Offer("tessalyUserSignUp", SignUp);
        Offer("tessalyLoginWithTessaly", LogIn);
        Offer("tessalyLoginWithAnonymous", LogInAnonymously);
        Offer("tessalyChangePassword", ChangePassword);
        Offer("tessalyLogout", () => LogOut("tessalyLogout"));
        // The argument is ignored. The command's own name is passed on, because the scripts tell
        // outcomes apart by "cmd".
        Offer("tessalyUiLogout", (object _) => LogOut("tessalyUiLogout"));

        // These logins are still offered, so that a script calling one gets an ordinary login
        // failure with a reason.
        Offer("tessalyUiLogin", (object _, ILoginListener? listener) =>
            RefuseLogin("tessalyUiLogin", "The desktop has no login screen of its own; log in by name.", listener));
        Offer("tessalyLoginWithPlatform", (ILoginListener? listener) =>
            RefuseLogin("tessalyLoginWithPlatform", $"The platform's login {NoOutsideService}", listener));
        Offer("tessalyLoginWithGoogle", (object _, ILoginListener? listener) =>
            RefuseLogin("tessalyLoginWithGoogle", $"A Google login {NoOutsideService}", listener));
        Offer("tessalyLoginWithFacebook", (object _, ILoginListener? listener) =>
            RefuseLogin("tessalyLoginWithFacebook", $"A Facebook login {NoOutsideService}", listener));
    }

    /// <summary>
    /// Has to agree with OfferAccountMethods: the names marked true lead to LogIn and
    /// LogInAnonymously, those marked false to RefuseLogin.
    /// </summary>
    private static string SupportedLogins() => new JsonObject
    {
        ["tessaly"] = true,
        ["anonymous"] = true,
        ["platform"] = false,
        ["google"] = false,
        ["facebook"] = false,
    }.ToJsonString();

    /// <summary>Kept with the analytics client's events.</summary>
    private static void TrackEvent(string name, string valueName, object value)
    {
        // Only a boxed double is logged as a number. Any other type goes in as text, so an int 5
        // becomes "5".
        if (value is double number)
            PlayStats.LogEvent(name, valueName, number);
        else
            PlayStats.LogEvent(name, valueName, value.ToString() ?? "");
    }

    private static void SignUp(string name, string password, ISignUpListener? listener) =>
        Accounts.SignUp(name, password, error =>
        {
            // A null error means success. The scripts' message goes out before the listener is
            // called, here and in the other account commands.
            TellAccountOutcome("tessalyUserSignUp", error, new JsonObject { ["userName"] = name });
            if (error is null)
                listener?.onSignUpSuccess();
            else
                listener?.onSignUpFailed(error.Code, error.Message);
        });

    private static void ChangePassword(string name, string oldPassword, string newPassword,
        IChangePasswordListener? listener) =>
        Accounts.ChangePassword(name, oldPassword, newPassword, error =>
        {
            // Only the name is reported back; neither password goes into the message.
            TellAccountOutcome("tessalyChangePassword", error, new JsonObject { ["userName"] = name });
            if (error is null)
                listener?.onChangeSuccess();
            else
                listener?.onChangeFailed(error.Code, error.Message);
        });

    private static void LogIn(string name, string password, ILoginListener? listener) =>
        Accounts.LogIn(name, password, (player, error) =>
            AnswerLogin("tessalyLoginWithTessaly", player, error, listener));

    private static void LogInAnonymously(ILoginListener? listener) =>
        Accounts.LogInAnonymously((player, error) =>
            AnswerLogin("tessalyLoginWithAnonymous", player, error, listener));

    /// <summary>
    /// Hands the refusal to the service instead of answering at once, so that it comes back through
    /// the same kind of callback as a real login.
    /// </summary>
    private static void RefuseLogin(string command, string reason, ILoginListener? listener) => Accounts.Refuse(
        new AccountError(AccountError.NeedsOutsideService, reason),
        (player, error) => AnswerLogin(command, player, error, listener));

    /// <summary>
    /// Reports success in every case. If the service names no player, "userId" is a JSON null.
    /// </summary>
    private static void LogOut(string command) => Accounts.LogOut(player =>
        TellAccountOutcome(command, null, new JsonObject { ["userId"] = player?.UserId }));

    private static void AnswerLogin(string command, SignedIn? player, AccountError? error, ILoginListener? listener)
    {
        // The fields are listed by hand instead of taken from ToJson, which would bring the token
        // along.
        TellAccountOutcome(command, error, player is null ? null : new JsonObject
        {
            ["userId"] = player.UserId,
            ["userName"] = player.UserName,
            ["loginType"] = player.LoginType,
        });
        // Only the listener gets the full JSON with the token.
        if (player is not null)
            listener?.onLoginSuccess(player.ToJson());
        else if (error is not null)
            listener?.onLoginFailed(error.Code, error.Message);
    }

    /// <summary>
    /// Adds to the object it is given, so callers pass a fresh one. A failed Google login comes out
    /// as "cmd", "success": false, "errorCode", "error", in that order, since Outcome inserts the
    /// first two at the front.
    /// </summary>
    private static void TellAccountOutcome(string command, AccountError? error, JsonObject? details)
    {
        details ??= [];
        if (error is not null)
        {
            details["errorCode"] = error.Code;
            details["error"] = error.Message;
        }

        TellScripts(Outcome(command, succeeded: error is null, details));
    }
}
