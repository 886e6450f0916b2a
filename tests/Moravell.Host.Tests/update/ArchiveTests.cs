using System.IO.Compression;

namespace Moravell.Tests;

public sealed class ArchiveTests : HeadlessEngine
{
    private static readonly SortedDictionary<string, string> Tree = new()
    {
        ["x.txt"] = "top",
        ["empty"] = "",
        ["notes.writing"] = "a file of the user's",
        ["B/y.txt"] = string.Concat(Enumerable.Range(0, 5000)),
    };

    private readonly ZipHelper helper = new();

    [Theory]
    [InlineData(null)]
    [InlineData("sesame")]
    public void ArchivesPassBothWaysBetweenUsAndTheSystemsTools(string? password)
    {
        string[] protection = password is null ? [] : ["-P", password];
        foreach (var (name, text) in Tree)
            Folder.Write($"A/{name}", text);

        Assert.Equal(0, Command.Run(Folder["A"], "zip", [.. protection, "-r", "../theirs.zip", "."]).Status);
        Assert.True(helper.UnZip(Folder["theirs.zip"], Folder["from-theirs"], password));
        Assert.Equal(Tree, ReadTree("from-theirs"));
        Assert.Equal(Tree.Values.Sum(text => text.Length), helper.current_file_size);

        Folder.Write("A/x.meta", "left out");
        Assert.True(helper.Zip(Folder["A"], Folder["A/ours.zip"], password));
        Assert.True(helper.UnZip(Folder["A/ours.zip"], Folder["from-ours"], password));
        Assert.Equal(Tree, ReadTree("from-ours"));

        // It warns of the folder entries' leading "/", so its exit status tells nothing.
        Command.Run(Folder.Root, "unzip", [.. protection, "A/ours.zip", "-d", "unzipped"]);
        Assert.Equal(Tree, ReadTree("unzipped"));

        Assert.Equal(password is null, helper.UnZip(Folder["A/ours.zip"], Folder["guessed"], "wrong"));
        Assert.Equal(password is null ? 0 : 1, TakeErrors().Length);
    }

    [Fact]
    public void OnlyTheLeadingRootIsTakenOffAName()
    {
        var root = Folder["A"];
        Folder.Write($"A{root}/deep.txt", "");

        Assert.True(helper.ZipDirectory(root, Folder["a.zip"]));

        using var archive = ZipFile.OpenRead(Folder["a.zip"]);
        Assert.Equal("/", archive.Entries[0].FullName);
        Assert.Equal([$"{root}/", $"{root[1..]}/deep.txt"], archive.Entries.TakeLast(2).Select(e => e.FullName));
    }

    [Theory]
    [InlineData("../escaped", "whole")]
    [InlineData(@"a\\..\\..\\escaped", "whole")]
    [InlineData("second", "truncated")]
    [InlineData("second", "flipped")]
    public void ABadArchiveWritesNothingAndIsKept(string secondEntry, string state)
    {
        using (var archive = ZipFile.Open(Folder["bad.zip"], ZipArchiveMode.Create))
        {
            foreach (var name in new[] { "first", secondEntry })
            {
                using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write("content"u8);
            }
        }

        var bytes = File.ReadAllBytes(Folder["bad.zip"]);
        bytes[bytes.IndexOf("content"u8)] ^= (byte)(state == "flipped" ? 1 : 0);
        Folder.Write("bad.zip", state == "truncated" ? bytes[..^30] : bytes);
        (helper.redy_zipfile, helper.zipedFolder) = (Folder["bad.zip"], Folder["data/target"]);

        helper.UnZipRedyFiles();

        Assert.StartsWith("ERR:", Assert.Single(TakeErrors()));
        Assert.Empty(ReadTree("data"));
        Assert.True(File.Exists(Folder["bad.zip"]));
    }

    [Fact]
    public void QueuedFilesAreAllWrittenByTheTimeTheWritersEnd()
    {
        var writers = UnzipThreadManager.GetInstance();
        var (tester, held) = (Environment.CurrentManagedThreadId, 0);
        using var gate = new ManualResetEventSlim();
        void Hold(LogEntry entry)
        {
            if (Environment.CurrentManagedThreadId != tester)
            {
                Interlocked.Increment(ref held);
                gate.Wait();
            }
        }

        void AllWritten(List<string> paths)
        {
            Assert.True(SpinWait.SpinUntil(writers.IsUnzipThreadEnd, TimeSpan.FromSeconds(30)));
            Assert.All(paths, path => Assert.Equal([1, 2, 3], File.ReadAllBytes(path)));
        }

        // Every writer fails on a folder and is held while it logs that, so the files queued meanwhile wait.
        var waiting = Enumerable.Range(0, 10).Select(index => Folder[$"data/waiting-{index}"]).ToList();
        Log.Written += Hold;
        try
        {
            for (var writer = 0; writer < 10; writer++)
                writers.AddWriteData(Folder["package"], [[1]]);
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref held) == 10, TimeSpan.FromSeconds(30)));
            Assert.Equal(
                [.. Enumerable.Repeat(true, 9), false],
                waiting.Select(path =>
                {
                    writers.AddWriteData(path, [[1, 2], [3]]);
                    return writers.IsWiteEnable();
                }));
        }
        finally
        {
            gate.Set();
            Log.Written -= Hold;
        }

        AllWritten(waiting);
        for (var burst = 0; burst < 20; burst++)
        {
            var paths = Enumerable.Range(0, burst + 1).Select(index => Folder[$"data/{burst}-{index}"]).ToList();
            paths.ForEach(path => writers.AddWriteData(path, [[1, 2], [3]]));
            AllWritten(paths);
        }

        Assert.Equal(10, TakeErrors().Length);
    }

    private SortedDictionary<string, string> ReadTree(string folder) => new(Directory
        .GetFiles(Folder[folder], "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(Folder[folder], path), File.ReadAllText));
}
