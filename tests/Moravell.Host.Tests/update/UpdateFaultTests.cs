/*
 * Puts an update through one named fault at a time and checks that it ends either booted with the
 * right files or at the error box, and that the next start completes. An arrangement prepares the
 * server, the disk or a delayed action before Start. The loop then steps the program, runs the
 * delayed action once the server holds its answer, and agrees to questions until one of the two
 * ends is reached.
 */
namespace Moravell.Tests;

public sealed class UpdateFaultTests : UpdatingClient
{
    /// <summary>
    /// The new sub/b.bin keeps its 300,000 bytes but has other content, so its length cannot give
    /// the change away, while its MD5 can.
    /// </summary>
    private static readonly InlineFile[] Rebuilt =
        [.. FirstRelease.Select(file =>
            file.Path == "sub/b.bin" ? new InlineFile(file.Path, Filler(300_000, 8)) : file)];

    // A fault that lasts ends in the error box; one that passes, or that the player causes, in the right files.
    private static readonly Dictionary<string, Action<UpdateFaultTests>> Arrangements = new()
    {
        ["404 twice"] = test => test.Server.Spoil(B, Fault.NotFound, 2),
        ["500 always"] = test => test.Server.Spoil(B, Fault.ServerError),
        ["reset twice"] = test => test.Server.Spoil(B, Fault.Reset, 2),
        ["stall always"] = test => test.Server.Spoil(B, Fault.Stall),
        ["truncated twice"] = test => test.Server.Spoil(B, Fault.Truncated, 2),
        ["flipped byte always"] = test => test.Server.Spoil(B, Fault.FlippedByte),
        ["HTML page with 200 twice"] = test => test.Server.Spoil(B, Fault.HtmlPage, 2),
        ["endless body always"] = test => test.Server.Spoil(B, Fault.Endless),
        ["release changes mid-download"] = test => test.Server.Requested = path =>
        {
            // Comparing the array references makes this publish once: after it, Published is
            // Rebuilt. The client still holds the list with the old MD5 of sub/b.bin.
            if (path == B && test.Published == FirstRelease)
                test.Publish(Rebuilt);
        },
        ["subfolder cannot be written"] = test => test.Folder.Write("data/moravell/sub", "in the way"),
        ["paused and resumed"] = test => test.WhenHeld(() =>
        {
            Game.PauseDownload();
            test.Server.Release();
            test.StepUntil(() => test.LogLines.Contains($"get file:{test.Server.Url}{B}"));
            test.StepSeconds(1);
            // One worker has b.bin and then e.bin, so a request for e.bin here would mean that the
            // pause did not stop that worker between files.
            Assert.DoesNotContain("/update/Android/e.bin", test.Server.Requests);
            Game.ResumeDownload();
        }),
        ["repaired mid-download"] = test => test.WhenHeld(() =>
        {
            Game.StopAndCleanDownload();
            test.Server.Release();
        }),
        ["repaired mid-download after a script emptied the list"] = test => test.WhenHeld(() =>
        {
            Game.asyndownload_list = [];
            Game.StopAndCleanDownload();
            test.Server.Release();
        }),
        ["started again mid-download"] = test => test.WhenHeld(() =>
        {
            Game.StartGame();
            test.Server.Release();
        }),
    };

    private Action? whenHeld;

    public static TheoryData<string> Faults => [.. Arrangements.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultEndsWithTheRightFilesOrTheErrorBoxAndTheNextStartCompletes(string fault)
    {
        Arrangements[fault](this);
        var answers = 0;
        Start();
        while (!IsBooted && !IsErrorShown)
        {
            StepUntil(() =>
                Question is not null || IsErrorShown || IsBooted || Server.IsHolding && whenHeld is not null);
            if (Server.IsHolding && whenHeld is { } act)
            {
                // Cleared before the call, because the action may step the program itself and must
                // not run twice.
                whenHeld = null;
                act();
            }
            else if (Question is not null)
            {
                Assert.True(++answers < MostQuestions, "The player is asked without end.");
                Answer();
            }
        }

        // The outcome is read from the arrangement's name, so a new arrangement that should end in
        // the error box needs "always", "changes" or "cannot" in its key.
        Assert.Equal(fault.Contains("always") || fault.Contains("changes") || fault.Contains("cannot"), IsErrorShown);
        if (IsBooted)
        {
            Assert.True(HasRelease());
            Assert.Single(LogLines, $"get file:{Server.Url}{B}");
        }
        else
        {
            Assert.NotEmpty(TakeErrors());
            Assert.True(HasNoWrongFiles());
        }

        Restart();
        Server.Heal(B);
        Server.Requested = null;
        // File.Exists is false for a folder, so this removes the file that blocks the path but
        // leaves a real "sub" folder.
        if (File.Exists(Data("sub")))
            File.Delete(Data("sub"));
        StartAndFinish();
        Assert.True(HasRelease());
    }

    private void WhenHeld(Action action)
    {
        Server.Spoil(B, Fault.Held, 1);
        whenHeld = action;
    }
}
