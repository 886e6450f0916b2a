/*
 * Walks the account form through one sign-up, three refusals and a login, once in Chinese and once
 * in English. The constructor packs the offline sample and keeps the server it returns; the test
 * then loads the login scene, sends each request through engine.Ask and compares the message that
 * comes back. EnterAs finally leads to the home screen.
 */
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;
using static Moravell.Tests.OfflineSample;

namespace Moravell.Tests;

/// <summary>The login scene's account form: signing up, the refusals in the player's language, and login.</summary>
public sealed class AccountLoginTests : IDisposable
{
    private const string Name = "艾琳";

    private readonly HeadlessEngine engine = new();
    private readonly FaultyServer web;

    public AccountLoginTests() => web = engine.PackOffline();

    public void Dispose()
    {
        engine.Dispose();
        web.Dispose();
    }

    [Theory]
    [InlineData("Chinese", "账号已创建，请登录", "这个名字已有人用了，换一个吧", "密码不对，请再试一次",
        "没有这个名字的账号，请先注册")]
    [InlineData("English", "Your account is ready: log in", "That name is taken: choose another",
        "Wrong password: try again", "No account has that name: sign up first")]
    public void APlayerSignsUpIsToldOfRefusalsAndEntersUnderTheAccountsName(
        string language, string made, string taken, string wrong, string unknown)
    {
        Preferences.SetString("SELECT_LAN", language);
        SceneManager.LoadScene(Application.Manifest.StartScene);
        engine.StepUntil(() => engine.LogLines.Contains("Scene started: LoginScene"));
        engine.OfferAccounts();

        Assert.Equal(made, engine.Ask("SignUp", Name, SampleAccount.Password));
        // This refusal and the next depend on the sign-up above: without the account, the name
        // would be free and the login unknown.
        Assert.Equal(taken, engine.Ask("SignUp", Name, "another-secret"));
        Assert.Equal(wrong, engine.Ask("LogIn", Name, "another-secret"));
        Assert.Equal(unknown, engine.Ask("LogIn", "Bo", SampleAccount.Password));
        Assert.DoesNotContain("The player entered", engine.LogLines);

        engine.EnterAs(Name);
        engine.StepSeconds(1.5);
        Assert.Equal(Name, Find<Text>("Canvas/Panels/HomePanel/TopBar/Name").Content);
        // Neither the right password nor the wrong one may appear in the log.
        Assert.DoesNotContain(engine.LogLines, line => line.Contains(SampleAccount.Password));
        Assert.DoesNotContain(engine.LogLines, line => line.Contains("another-secret"));
    }
}
