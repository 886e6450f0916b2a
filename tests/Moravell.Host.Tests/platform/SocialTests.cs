/*
 * Tests GameCenterManager, mainly from Lua, together with the Social store behind it and the list
 * screens it opens. The constructor gives each test a fresh engine with the globals heard, gc and
 * note; note records the ids passed to sign-in functions, and Heard reads them back. A first
 * sign-in is answered by an engine step, not at once, and reports count only after that, so a test
 * that expects them to be kept calls Start and steps first. The last test covers YIM's text filter
 * instead.
 */
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class SocialTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public SocialTests() => engine.Run("""
        heard = {}
        gc = GameCenterManager.GetInstance()
        function note(id) heard[#heard + 1] = id end
        """);

    public void Dispose() => engine.Dispose();

    private string[] Heard => engine.Get<string[]>("heard");

    [Fact]
    public void TheFirstStartSignsInAndASecondCallsItsNewFunctionAtOnce()
    {
        engine.Run("gc:Start(note)");
        Assert.Empty(Heard);
        engine.Step();
        var id = Assert.Single(Heard);
        Assert.StartsWith("player-", id);
        Assert.Contains("*** HandleAuthenticated: success = True", engine.LogLines);

        // The sign-in has been answered already, so this needs no step: the new function gets the
        // same id before Run returns.
        engine.Run("gc:Start(function(id) heard[#heard + 1] = 'again ' .. id end)");
        Assert.Equal([id, $"again {id}"], Heard);
        engine.Restart();
        // The restart must keep the player's id; the script sets up heard again and passes its own
        // function instead of note.
        engine.Run("heard = {} GameCenterManager.GetInstance():Start(function(id) heard[1] = id end)");
        engine.Step();
        Assert.Equal([id], Heard);
    }

    [Fact]
    public void AFailedSignInIsLoggedAndCallsNoScript()
    {
        engine.Run("gc:Start(note)");
        // No step runs in this test, so this direct call is the only answer the sign-in gets.
        GameCenterManager.GetInstance().HandleAuthenticated(false);

        Assert.Contains("*** HandleAuthenticated: success = False", engine.LogLines);
        Assert.Empty(Heard);
    }

    [Fact]
    public void ReportsBeforeTheSignInDoNothingAndAfterItKeepTheBest()
    {
        // Until the sign-in has been answered, the player is not signed in.
        engine.Run("""
            gc:ReportScore('arena', 50) gc:Start(note) gc:ReportProgress('first-win', 100) gc:ShowLeaderboard()
            """);
        // All requests came before this step, so the sign-in it completes must not release the
        // earlier reports.
        engine.Step();
        Assert.Single(Heard);
        Assert.Empty(Social.Scores);
        Assert.Empty(Social.Achievements);
        Assert.DoesNotContain(engine.LogLines, line => line.StartsWith("*** HandleScoreReported"));
        Assert.Null(SceneObject.Find("LeaderboardScreen"));

        engine.Run("gc:Start(note)");
        engine.Step();
        engine.Run("""
            gc:ReportScore('arena', 50) gc:ReportScore('arena', 30) gc:ReportScore('tower', 7)
            gc:ReportProgress('first-win', 40) gc:ReportProgress('first-win', 20)
            """);
        engine.Step();

        // The lower 30 leaves arena at 50, and 20 leaves first-win at 40.
        Assert.Equal([("arena", 50L), ("tower", 7L)], Social.Scores.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal(40, Social.Achievements["first-win"]);
        // A report that does not beat the best still succeeds, so all three are logged.
        Assert.Equal(3, engine.LogLines.Count(line => line == "*** HandleScoreReported: success = True"));
        Assert.Equal(2, engine.LogLines.Count(line => line == "*** HandleProgressReported: success = True"));
    }

    [Theory]
    [InlineData("0/0")]
    [InlineData("math.huge")]
    [InlineData("-math.huge")]
    public void AProgressThatIsNoFiniteNumberFailsAndChangesNothing(string progress)
    {
        engine.Run("gc:Start(note)");
        engine.Step();
        // In Lua 0/0 is NaN and math.huge is infinity; neither may replace the 40 already kept.
        engine.Run($"gc:ReportProgress('first-win', 40) gc:ReportProgress('first-win', {progress})");
        engine.Step();
        engine.Run("gc:ReportScore('arena', 50)");
        engine.Step();

        Assert.Equal(40, Social.Achievements["first-win"]);
        Assert.Equal(50, Social.Scores["arena"]);
        Assert.Equal(
            ["*** HandleProgressReported: success = True", "*** HandleProgressReported: success = False"],
            engine.LogLines.Where(line => line.StartsWith("*** HandleProgressReported")));
    }

    [Fact]
    public void AReportThatCannotBeKeptLeavesNoTrace()
    {
        engine.Run("gc:Start(note)");
        engine.Step();
        var record = engine.Folder["data/social.json"];
        File.Delete(record);
        // A directory in the record's place makes writing the file fail, whatever rights the test
        // runs with.
        Directory.CreateDirectory(record);
        engine.Run("gc:ReportScore('arena', 50)");
        engine.Step();
        Assert.Empty(Social.Scores);

        Directory.Delete(record);
        engine.Run("gc:ReportScore('tower', 7)");
        engine.Step();
        Assert.Equal([("tower", 7L)], Social.Scores.Select(entry => (entry.Key, entry.Value)));
        // The failed score must not linger in memory and reach the file with the next successful
        // save.
        Assert.DoesNotContain("arena", File.ReadAllText(record));
        Assert.Equal(
            ["*** HandleScoreReported: success = False", "*** HandleScoreReported: success = True"],
            engine.LogLines.Where(line => line.StartsWith("*** HandleScoreReported")));
    }

    [Theory]
    [InlineData("ShowLeaderboard", "LeaderboardScreen", "Leaderboard", "arena", "50")]
    [InlineData("ShowAchievements", "AchievementsScreen", "Achievements", "first-win", "40%")]
    public void EachListHasAPlainScreenThatItsButtonCloses(string show, string screen, string title, string name,
        string value)
    {
        engine.Run("gc:Start(note)");
        engine.Step();
        engine.Run($"gc:ReportScore('arena', 50) gc:ReportProgress('first-win', 40) gc:{show}()");
        engine.Step();

        // Looks below the screen under test; a missing object or Text makes the test throw.
        string TextOf(string path) => SceneObject.Find($"{screen}/Veil/Panel/{path}")!.GetComponent<Text>()!.Content;
        Assert.Equal((title, name, value), (TextOf("Title"), TextOf("Row0"), TextOf("Value0")));
        engine.Click(SceneObject.Find($"{screen}/Veil/Panel/Close")!.GetComponent<Image>()!);
        engine.Step();
        Assert.Null(SceneObject.Find(screen));
    }

    [Fact]
    public void TheChatFilterLetsNoTextThrough()
    {
        new SceneObject("Chat").AddComponent<YIM>();

        Assert.True(engine.Get<bool>("""
            YIM.Instance:Hexie('hello') == '' and YIM.Instance:Hexie('') == '' and YIM.Instance:Hexie(nil) == ''
            """));
        Assert.Equal("Server", engine.Get<string>("YIM.Instance.ServerRoom"));
    }
}
