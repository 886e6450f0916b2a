/*
 * Checks the TessalyGlobal bridge and its callback classes without a real account service. The
 * first two tests call the bridge from Lua and look at what reaches the engine's substitute
 * activity. The third needs no engine: it calls the callback objects directly and watches the C#
 * events they raise.
 */
using Tessaly.SDK;

namespace Moravell.Tests;

public sealed class AccountBridgeTests
{
    [Fact]
    public void OffAndroidTheBridgeCallsNothingAndAnswersFalseOrNil()
    {
        // Only the platform's kind differs from the usual set-up, and that alone must keep every
        // call below from reaching the activity.
        using var engine = new ScriptedEngine(platform => platform with { Kind = PlatformKind.Ios });
        engine.Run("""
            local sdk = Tessaly.SDK.TessalyGlobal.New()
            assert(sdk:IsInit() == false and sdk:IsDebug() == false)
            assert(sdk:GetModuleName() == nil and sdk:GetSupportedLoginJson() == nil)
            sdk:LoginWithAnonymous(nil)
            sdk:LoginWithTessaly('a', 'b', nil)
            sdk:TessalyUserSignUp('a', 'b', nil)
            sdk:TrackEvent('e', 'v', 1)
            """);

        Assert.Empty(engine.Activity.Calls);
    }

    [Fact]
    public void AScriptsNumberIsTrackedAsADoubleAndItsTextAsAText()
    {
        using var engine = new ScriptedEngine();
        List<object> values = [];
        // The last parameter is an object, so the list shows the type each value arrives with: the
        // Lua number 3 as the double 3.0 and '3' as a string.
        engine.Activity.Offer("tessalyTrackEvent", (string _, string _, object value) => values.Add(value));

        engine.Run("""
            local sdk = Tessaly.SDK.TessalyGlobal.New()
            sdk:TrackEvent('level', 'reached', 3)
            sdk:TrackEvent('level', 'reached', '3')
            """);

        Assert.Equal([3.0, "3"], values);
    }

    [Fact]
    public void EachCallbackRaisesItsEventOnceWithTheTextsUnchanged()
    {
        var login = new TessalyLoginCallback();
        var signUp = new TessalySignupCallback();
        var change = new TessalyChangePasswordCallback();
        // With no subscribers yet, these three calls must neither throw nor be kept for later: the
        // list at the end holds only the four raised after subscribing.
        login.onLoginFailed("E1", "no");
        signUp.onSignUpSuccess();
        change.onChangeFailed("E2", "no");

        List<string> raised = [];
        login.OnLoginFailed += (sender, error) => raised.Add($"{sender == login} {error.errorCode} {error.errorMsg}");
        login.OnLoginSuccess += (_, user) => raised.Add(user.value!);
        signUp.OnSignupSuccess += (sender, _) => raised.Add($"signed up {sender == signUp}");
        change.OnChangeFailed += (_, error) => raised.Add($"{error.errorCode}: {error.errorMsg}");
        login.onLoginFailed(" 1002", "A \"wrong\" password\n");
        login.onLoginSuccess("{}");
        signUp.onSignUpSuccess();
        change.onChangeFailed("", "");

        // The two spaces after "True" are the separator and the code's own leading space, so
        // nothing was trimmed. Empty texts arrive as empty, giving ": ".
        Assert.Equal(["True  1002 A \"wrong\" password\n", "{}", "signed up True", ": "], raised);
    }
}
