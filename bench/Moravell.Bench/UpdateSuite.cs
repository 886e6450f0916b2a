/*
 * Measures the updater's parts on their own and then a whole update, with local files and a local
 * nginx. Measure writes 50 files once; their names and MD5 sums then serve as the list to verify
 * and as what curl and the workers each download. LongestFrame shares none of this: it builds a
 * package and a site in its own engine's folder and steps the update through, keeping the slowest
 * frame.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Qelt;
using VelmorEngine.SceneManagement;

namespace Moravell.Bench;

/// <summary>
/// The update's verification against md5sum, its download workers against curl, both on the same 50 files of 4 MB,
/// and the frames of a whole update whose list holds 20,000 files.
/// </summary>
internal sealed class UpdateSuite : Suite
{
    private const int FileLength = 4 << 20;
    private const int Workers = 5;
    private const int LongList = 20_000;

    public override IEnumerable<Figure> Measure()
    {
        using var folder = new TemporaryFolder();
        var files = WriteFiles(folder, "site", 50);
        // Keyed by name, with the value in the form md5|length, so each ends in |4194304.
        var list = files.ToDictionary(file => file.Name, file => $"{file.Md5}|{FileLength}");

        // Here md5sum is the subject and Find the baseline, so the ratio of times is Find's
        // relative throughput: at the limit of 0.8, Find takes 1.25 times as long as md5sum.
        var verification = Timing.Ratio(
            () => Command.Run(folder["site"], "md5sum", [.. list.Keys]),
            () => MissingFiles.Find(folder["site/"], list, () => true),
            rounds: 5);
        yield return Figure.AtLeast(0.8, "verification's throughput, against md5sum's", verification);

        // The limit holds for each connection: five together move the 200 MB in about 4 seconds.
        // The comparison thus rests on keeping five transfers busy, more than on the speed of the
        // machine.
        using (var nginx = new Nginx(folder["site"], "limit_rate 10m;"))
        {
            var curl = Timing.Seconds(() => Curl(nginx.Url, folder["curl"], files));
            var (seconds, peak) = Download(nginx.Url, folder["workers"], files);
            yield return Figure.AtMost(
                1.25, "download time from nginx at 10 MB/s a connection, against curl's", seconds / curl);

            // A fifth of the files: if finished downloads stayed in memory, the peak over 50 would
            // stand well above this one.
            var (_, fewerPeak) = Download(nginx.Url, folder["fewer"], files[..10]);
            yield return Figure.AtMost(1.25, "largest live managed heap, 50 files over 10", peak / fewerPeak);
        }

        yield return Figure.AtMost(3, "longest frame of an update of 20,000 files, in frame periods", LongestFrame());
    }

    private static (string Name, string Md5)[] WriteFiles(TemporaryFolder folder, string under, int count)
    {
        var random = new Random(7);
        var bytes = new byte[FileLength];
        // One buffer serves all the files, so each is written and hashed before the next fill
        // overwrites it. The spread runs the query once, in order, which with the fixed seed gives
        // the same files on each run.
        return [.. Enumerable.Range(0, count).Select(index =>
        {
            random.NextBytes(bytes);
            var name = $"f{index:00}.bin";
            folder.Write($"{under}/{name}", bytes);
            return (name, Convert.ToHexStringLower(MD5.HashData(bytes)));
        })];
    }

    private static void Curl(string url, string target, (string Name, string Md5)[] files)
    {
        // Without --fail, curl would save the server's error page as the file and still exit with
        // 0.
        string[] options = ["--parallel", "--parallel-max", $"{Workers}", "--silent", "--fail", "--create-dirs"];
        var transfers = files.SelectMany(file => new[] { "--output", $"{target}/{file.Name}", $"{url}/{file.Name}" });
        if (Command.Run(Repository.Root, "curl", [.. options, .. transfers]) is (not 0, var output))
            throw new InvalidOperationException($"curl failed: {output}");
    }

    /// <summary>The files shared among the workers as the update shares them, and fetched to the last.</summary>
    /// <returns>The seconds that it took, and the largest live managed heap on the way.</returns>
    private static (double Seconds, double Peak) Download(string url, string target, (string Name, string Md5)[] files)
    {
        using var engine = new HeadlessEngine();
        var host = new SceneObject("GameManager");
        var lists = Enumerable.Range(0, Workers).Select(_ => new List<DownloadEntry>()).ToArray();
        for (var index = 0; index < files.Length; index++)
        {
            var (name, md5) = files[index];
            // Dealt out in turn: with five workers, file 7 goes to list 2, and 50 files make five
            // lists of ten.
            lists[index % Workers].Add(new DownloadEntry($"{url}/{name}", $"{target}/{name}", md5, FileLength));
        }

        Directory.CreateDirectory(target);
        var peak = GC.GetTotalMemory(forceFullCollection: true);
        var done = 0;
        var watch = Stopwatch.StartNew();
        foreach (var list in lists)
            host.AddComponent<AsynDownloadMono>().DownLoadList(list, () => done++);
        // Ends once the callbacks have counted as many as there are files, so DownLoadList has to
        // call back once for each file.
        for (var frame = 0; done < files.Length; frame++)
        {
            engine.Step();
            // The forced collection leaves only live objects to count, but its time falls within
            // the watch, so one frame in 50 pays for it.
            if (frame % 50 == 0)
                peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: true));
            Thread.Sleep(1);
        }

        return (watch.Elapsed.TotalSeconds, peak);
    }

    /// <summary>
    /// The update of the sample's first start, with the player agreeing to the download, from a server whose list also
    /// holds 20,000 small files that the package lacks.
    /// </summary>
    private static double LongestFrame()
    {
        using var engine = new HeadlessEngine();
        // The engine has not read its package yet, so the sample's takes its place.
        Directory.Delete(engine.Folder["package"], recursive: true);
        var dev = Path.Combine(Repository.Root, "artifacts/bin/Moravell.Dev/release/moravell-dev");
        if (Command.Run(Repository.Root, dev, "pack", "content", "--out", engine.Folder.Root) is (not 0, var output))
            throw new InvalidOperationException($"pack failed: {output}");

        var tree = engine.Folder["site/update/Android"];
        Directory.CreateDirectory(engine.Folder["site/update"]);
        // The target folder is made first because cp -R puts the tree inside a folder that exists;
        // otherwise the tree would become site/update itself, without its Android level.
        ChildProcess.Run("cp", ["-R", engine.Folder["update/Android"], engine.Folder["site/update"]]);
        // Nothing is written until AppendAllLines reads the lines, so the files and their entries
        // come from one pass. Index 12345 becomes many/45/12345.bin, 4 bytes long.
        var lines = Enumerable.Range(0, LongList).Select(index =>
        {
            var bytes = BitConverter.GetBytes(index);
            engine.Folder.Write($"site/update/Android/many/{index % 100}/{index}.bin", bytes);
            return $"many/{index % 100}/{index}.bin|{Convert.ToHexStringLower(MD5.HashData(bytes))}|{bytes.Length}";
        });
        File.AppendAllLines(Path.Combine(tree, "files.txt"), lines);

        using var nginx = new Nginx(engine.Folder["site"]);
        // The answer contains the server's address, so it can only be written once nginx is up.
        engine.Folder.Write("site/index.php/Index/Api/getGameConfig", $$"""
            { "obj": { "check_status": "0", "is_update": 1, "update_url": "{{nginx.Url}}/update", "ThreadCount": 5 } }
            """);
        engine.Activity.Meta["WEB_URL"] = engine.Activity.Meta["BACK_URL"] = nginx.Url;

        // The first frame loads the update's scene; its frames follow, until the download box goes for good.
        SceneManager.LoadScene("hotupdate");
        engine.Step();
        var longest = 0.0;
        // The box may not be active in the first frames, so its absence ends the loop only after
        // it has been seen once.
        for (var hasShown = false; !hasShown || DownloadBox.Insatnce!.SceneObject.IsActiveInHierarchy;)
        {
            var watch = Stopwatch.StartNew();
            engine.Step();
            longest = Math.Max(longest, watch.Elapsed.TotalSeconds);
            hasShown |= DownloadBox.Insatnce!.SceneObject.IsActiveInHierarchy;
            // Answered after the watch was read, so the work of this call itself counts towards no
            // frame.
            if (DBox.Insatnce is { SceneObject.IsActiveInHierarchy: true })
                DBox.CloseB1(null);
        }

        // The longest frame is settled by now; the frames up to the game's start are not measured.
        engine.StepUntil(() => GameManager.initialize);
        return longest / HeadlessEngine.FrameTime;
    }
}
