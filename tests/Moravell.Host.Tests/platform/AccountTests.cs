/*
 * Sends account commands from Lua through a real DesktopActivity and checks the answers on both
 * ways back. A login's callback object raises events that fill the logins queue, and each command
 * also sends a JSON text to the Lua function Game.OnNativeMsg, which collects it in messages. Ask
 * waits for the message, LogIn for the callback and then one frame more. Start sets up the
 * receiver and the Lua globals, so it has to run before the first command and again after a
 * Restart that more commands follow.
 */
using System.Collections.Concurrent;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Moravell.Desktop;
using Tessaly.SDK;

namespace Moravell.Tests;

/// <summary>The account service as scripts reach it: the bridge, the activity and the service's thread.</summary>
public sealed class AccountTests : IDisposable
{
    private const string Name = "艾琳";
    private const string Password = "open-sesame";

    private readonly ScriptedEngine engine = new(platform => platform with { Activity = new DesktopActivity() });
    /// <summary>
    /// A concurrent queue, because the events may be raised on the service's thread while the
    /// test's thread takes answers out.
    /// </summary>
    private readonly ConcurrentQueue<string> logins = [];
    private readonly TessalyLoginCallback login = new();

    public AccountTests()
    {
        // The prefix tells success from refusal; tests cut off "in " before they parse the rest as
        // JSON.
        login.OnLoginSuccess += (_, user) => logins.Enqueue($"in {user.value}");
        login.OnLoginFailed += (_, error) => logins.Enqueue($"refused {error.errorCode}: {error.errorMsg}");
        Start();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ASignUpWithoutCallbackIsAnsweredThroughOnMsgAndATakenNameFails()
    {
        var made = Ask($"sdk:TessalyUserSignUp('{Name}', '{Password}', nil)");
        var again = Ask($"sdk:TessalyUserSignUp('{Name}', 'another-one', nil)");
        // The space before the name is enough to make it invalid; it is not trimmed away, which
        // would have given USERNAME_TAKEN.
        var bad = Ask($"sdk:TessalyUserSignUp(' {Name}', '{Password}', nil)");

        AssertJson("""{"cmd":"tessalyUserSignUp","success":true,"userName":"艾琳"}""", made);
        Assert.Equal((false, "USERNAME_TAKEN"), ((bool)again["success"]!, (string)again["errorCode"]!));
        Assert.Equal("INVALID_INPUT", (string)bad["errorCode"]!);
    }

    [Fact]
    public void ALoginAnswersItsCallbackOnlyForTheRightPassword()
    {
        Ask($"sdk:TessalyUserSignUp('{Name}', '{Password}', nil)");

        // The password differs only in the case of its first letter.
        Assert.StartsWith("refused WRONG_PASSWORD", LogIn($"sdk:LoginWithTessaly('{Name}', 'Open-sesame', login)"));
        Assert.StartsWith("refused NO_SUCH_USER", LogIn($"sdk:LoginWithTessaly('Bo', '{Password}', login)"));
        var user = JsonNode.Parse(LogIn($"sdk:LoginWithTessaly('{Name}', '{Password}', login)")["in ".Length..])!;
        Assert.Equal((Name, "tessaly"), ((string)user["userName"]!, (string)user["loginType"]!));
        Assert.StartsWith("local-", (string)user["userId"]!);
        Assert.Equal(43, ((string)user["token"]!).Length);

        // The sign-up and the three logins each gave one message, the refused ones included.
        var told = engine.Get<int>("#messages");
        Assert.Equal(4, told);
        var last = JsonNode.Parse(engine.Get<string>($"messages[{told}]"))!;
        // The token goes to the callback alone; the message to the scripts has the user's id
        // without it.
        Assert.Null(last["token"]);
        Assert.Equal((string)user["userId"]!, (string)last["userId"]!);
    }

    [Fact]
    public void APasswordChangeNeedsTheOldPasswordAndOutlivesARestart()
    {
        Ask($"sdk:TessalyUserSignUp('{Name}', '{Password}', nil)");
        var refused = Ask($"sdk:ChangePassword('{Name}', 'guess-work', 'new-secret', nil)");
        // The old password is right here, so the refusal concerns the new one. Neither refused
        // attempt may change anything, or the next call would fail with the original password.
        var tooShort = Ask($"sdk:ChangePassword('{Name}', '{Password}', 'short', nil)");
        var changed = Ask($"sdk:ChangePassword('{Name}', '{Password}', 'new-secret', nil)");

        Assert.Equal("WRONG_PASSWORD", (string)refused["errorCode"]!);
        Assert.Equal("INVALID_INPUT", (string)tooShort["errorCode"]!);
        AssertJson("""{"cmd":"tessalyChangePassword","success":true,"userName":"艾琳"}""", changed);
        // Restart loses the Lua globals, so Start has to follow it before any login. The stored
        // change must then reject the old password and accept the new one.
        engine.Restart();
        Start();
        Assert.StartsWith("refused WRONG_PASSWORD", LogIn($"sdk:LoginWithTessaly('{Name}', '{Password}', login)"));
        Assert.StartsWith("in ", LogIn($"sdk:LoginWithTessaly('{Name}', 'new-secret', login)"));
    }

    [Fact]
    public void TheAnonymousPlayerStaysTheSameAndLogsOut()
    {
        var first = LogIn("sdk:LoginWithAnonymous(login)");
        engine.Restart();
        Start();
        var second = LogIn("sdk:LoginWithAnonymous(login)");
        var left = Ask("sdk:TessalyLogout()");
        // With nobody logged in, a logout still succeeds, and its userId is null.
        var nobody = Ask("sdk:TessalyLogout()");

        string IdOf(string answer) => (string)JsonNode.Parse(answer["in ".Length..])!["userId"]!;
        Assert.Equal(IdOf(first), IdOf(second));
        Assert.Equal(IdOf(first), (string)left["userId"]!);
        AssertJson("""{"cmd":"tessalyLogout","success":true,"userId":null}""", nobody);
    }

    [Theory]
    [InlineData("sdk:LoginWithGoogle(login)", "tessalyLoginWithGoogle")]
    [InlineData("sdk:LoginWithFacebook(login)", "tessalyLoginWithFacebook")]
    [InlineData("sdk:LoginWithPlatform(login)", "tessalyLoginWithPlatform")]
    [InlineData("sdk:UILogin(login)", "tessalyUiLogin")]
    public void LoginsThatNeedAnOutsideCompanyFailWithTheirCode(string call, string command)
    {
        Assert.StartsWith("refused UNSUPPORTED_LOGIN", LogIn(call));
        // The engine is new for each case, so the first message belongs to this login.
        var told = JsonNode.Parse(engine.Get<string>("messages[1]"))!;
        Assert.Equal((command, false), ((string)told["cmd"]!, (bool)told["success"]!));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void NoPasswordOrTokenIsInTheLogOrInTheClearInAnyFile()
    {
        Ask($"sdk:TessalyUserSignUp('{Name}', '{Password}', nil)");
        Ask($"sdk:ChangePassword('{Name}', '{Password}', 'new-secret', nil)");
        var user = LogIn($"sdk:LoginWithTessaly('{Name}', 'new-secret', login)");
        var token = (string)JsonNode.Parse(user["in ".Length..])!["token"]!;
        engine.Restart();

        string[] secrets = [Password, "new-secret", token];
        var files = Directory.GetFiles(engine.Folder["data"], "*", SearchOption.AllDirectories);
        // Proves that the search covers the account file; with no files at all, the next check
        // would pass without testing anything.
        Assert.Contains(files, file => Path.GetFileName(file) == "accounts.json");
        // Each file is read once, since the text is fetched before its Contains is passed to Any.
        Assert.DoesNotContain(files, file => secrets.Any(File.ReadAllText(file).Contains));
        Assert.DoesNotContain(engine.LogLines, line => secrets.Any(line.Contains));
        // 0x1ff is octal 777 and keeps the nine permission bits, of which only the owner's read
        // and write may be set.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
            File.GetUnixFileMode(engine.Folder["data/accounts.json"]) & (UnixFileMode)0x1ff);
    }

    // As the boot does, so that the activity's messages have their receiver.
    private void Start()
    {
        _ = NativeCenter.Instance;
        engine.Set("login", login);
        // messages starts empty again, so positions count from 1 after each Start.
        engine.Run("""
            sdk = Tessaly.SDK.TessalyGlobal.New()
            messages = {}
            Game = { OnNativeMsg = function(text) messages[#messages + 1] = text end }
            """);
    }

    /// <summary>Runs a call, and answers what the scripts are told of it.</summary>
    private JsonNode Ask(string call)
    {
        // The count is taken before the call, so the answer is the first message after it. This
        // relies on no earlier command still waiting for its message.
        var told = engine.Get<int>("#messages");
        engine.Run(call);
        engine.StepUntil($"#messages > {told}");
        return JsonNode.Parse(engine.Get<string>($"messages[{told + 1}]"))!;
    }

    /// <summary>Runs a login, and answers what its callback was told.</summary>
    private string LogIn(string call)
    {
        engine.Run(call);
        string? answer = null;
        // Takes one answer from the queue. A login whose answer was left there would be mistaken
        // for the next one's.
        engine.StepUntil(() => logins.TryDequeue(out answer));
        engine.Step(); // The scripts are told in the frame after.
        return answer!;
    }

    /// <summary>
    /// Compares the whole object, so an additional property fails while the order of properties
    /// does not matter. The actual JSON is the failure message.
    /// </summary>
    private static void AssertJson(string expected, JsonNode actual) =>
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), actual), actual.ToJsonString());
}
