/*
 * Checks that a client killed halfway through its update leaves no damaged file behind, and that
 * the next start finishes the job. The constructor points the served config at a throttled second
 * server and works out which listed files the package lacks. The test kills a client between the
 * first and the last arrival, restores the fast answer, and lets a second client complete the same
 * data folder.
 */
namespace Moravell.Desktop.Tests;

public sealed class KilledDownloadTests : IDisposable
{
    private readonly ServedSample sample = new();
    private readonly Nginx slowServer;
    private readonly Dictionary<string, string> missing;
    private readonly string fastAnswer;

    public KilledDownloadTests()
    {
        // Slow enough that the smallest bundle arrives seconds before the largest.
        slowServer = new Nginx(sample.Folder.Root, "limit_rate 64k;");
        // The fast answer is kept so that the test can put it back before the second start. The
        // client learns its update address from this file, so the change must be written before a
        // client runs.
        fastAnswer = File.ReadAllText(Answer);
        File.WriteAllText(Answer, fastAnswer.Replace("{server}/update", $"{slowServer.Url}/update"));

        // Whole lines are compared, not just paths, so a file that is packaged with another
        // checksum counts as missing too. The result maps path to MD5, and a path listed twice
        // would throw here.
        var packaged = File.ReadLines(Path.Combine(sample.PackageFolder, "assets/files.txt")).ToHashSet();
        missing = Listed().Where(line => !packaged.Contains(line)).ToDictionary(Part(0), Part(1));
    }

    public void Dispose()
    {
        slowServer.Dispose();
        sample.Dispose();
    }

    [Fact]
    public void AClientKilledMidDownloadLeavesNoWrongFileAndTheNextStartCompletesTheUpdate()
    {
        using (var killed = sample.StartClient())
        {
            killed.AgreeToTheDownload();
            // The wait also ends when the client exits by itself, and the exit code checked below
            // then tells the two cases apart.
            Eventually.Holds(
                () => Arrived() > 0 || killed.Process.HasExited,
                () => $"No bundle arrived. The log:\n{killed.Process.Output}");
            Assert.Equal(128 + ChildProcess.Kill, killed.Quit(ChildProcess.Kill));
        }

        // Proves that the kill fell in the middle: with 5 missing files, 1 to 4 may have arrived.
        // With none or all of them there, the checks below would show nothing.
        Assert.InRange(Arrived(), 1, missing.Count - 1);
        // Whatever stands under its final name must be whole, so a file cut short may exist only
        // under a temporary name.
        Assert.All(
            Listed().Select(line => line.Split('|')).Where(entry => File.Exists(Data(entry[0]))),
            entry => Assert.Equal(entry[1], Util.md5file(Data(entry[0]))));

        // The same tree from the development server, which sends it at full speed.
        File.WriteAllText(Answer, fastAnswer);
        using (var next = sample.StartClient())
        {
            next.AgreeToTheDownload();
            next.WaitForLog("Scene started: LoginScene");
            next.QuitInOrder();
        }

        Assert.All(missing, file => Assert.Equal(file.Value, Util.md5file(Data(file.Key))));
        // The second start must also clear away the temporary files that the kill left.
        Assert.Empty(Directory.GetFiles(Data(""), $"*{AtomicFile.TemporaryEnding}", SearchOption.AllDirectories));
    }

    private string Answer => sample.Folder["server/config.json"];

    /// <summary>
    /// For a line such as "a.vasset|0f3a", Part(0) gives the path and Part(1) the checksum.
    /// </summary>
    private static Func<string, string> Part(int index) => line => line.Split('|')[index];

    private IEnumerable<string> Listed() => File.ReadLines(sample.Folder["update/Android/files.txt"]);

    private string Data(string path) => Path.Combine(sample.Folder["data"], "moravell", path);

    private int Arrived() => missing.Keys.Count(path => File.Exists(Data(path)));
}
