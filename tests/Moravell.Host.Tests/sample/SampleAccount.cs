using Moravell.Desktop;
using Qelt;
using VelmorEngine.UI;
using static Moravell.Tests.OfflineSample;

namespace Moravell.Tests;

/// <summary>The login scene's account form as a player fills it in, with the desktop's account service.</summary>
internal static class SampleAccount
{
    public const string Form = "Canvas/Account/";

    public const string Password = "lantern-light";

    private const string Entered = "The player entered";

    public static string Message => Find<Text>(Form + "Message").Content;

    /// <summary>Lets the headless activity answer the login scene's account calls as the desktop's does.</summary>
    public static void OfferAccounts(this HeadlessEngine engine)
    {
        var desktop = new DesktopActivity();
        foreach (var method in new[] { "tessalyUserSignUp", "tessalyLoginWithTessaly" })
        {
            engine.Activity.Offer(method, (string name, string password, object? listener) =>
                desktop.Call(method, name, password, listener));
        }
    }

    /// <summary>Signs up under that name if nobody has, logs in, and steps until the player enters.</summary>
    public static void EnterAs(this HeadlessEngine engine, string name = "旅人", string password = Password)
    {
        engine.OfferAccounts();
        engine.Ask("SignUp", name, password);
        var entered = engine.LogLines.Count(line => line == Entered);
        engine.Click(Find<JButton>(Form + "LogIn"));
        engine.StepUntil(() => engine.LogLines.Count(line => line == Entered) > entered);
    }

    /// <summary>Fills in the form, presses one of its buttons, and steps until the account service answers.</summary>
    public static string Ask(this HeadlessEngine engine, string button, string name, string password)
    {
        Find<InputField>(Form + "Name").Text = name;
        Find<InputField>(Form + "Password").Text = password;
        engine.Click(Find<JButton>(Form + button));
        var asking = Message;
        engine.StepUntil(() => Message != asking);
        return Message;
    }
}
