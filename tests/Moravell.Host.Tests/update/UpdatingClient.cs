using System.Security.Cryptography;
using Qelt;
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;

namespace Moravell.Tests;

/// <summary>
/// The packed sample, started on its update screen as a player starts it, against a server on loopback whose release
/// a test writes: a few small files that the package does not hold.
/// </summary>
public class UpdatingClient : HeadlessEngine
{
    public const string Tree = "site/update/Android";

    /// <summary>Three workers share it as [a, d], [b, e] and [c].</summary>
    public static readonly InlineFile[] FirstRelease =
    [
        ("a.bin", Filler(1_000, 1)), ("sub/b.bin", Filler(300_000, 2)), ("c.bin", Filler(2_000, 3)),
        ("d.bin", Filler(500, 4)), ("e.bin", Filler(700, 5)),
    ];

    public static readonly InlineFile[] SecondRelease =
        [.. FirstRelease.Select(file => file.Path == "c.bin" ? new InlineFile(file.Path, Filler(2_500, 9)) : file)];

    public const string B = "/update/Android/sub/b.bin";

    /// <summary>More questions than an update asks, even one that is repaired on the way.</summary>
    public const int MostQuestions = 4;

    public UpdatingClient()
        : this(null)
    {
    }

    /// <param name="adjust">Changes the platform, as for <see cref="HeadlessEngine"/>.</param>
    protected UpdatingClient(Func<Platform, Platform>? adjust)
        : base(adjust)
    {
        this.PackSample();
        Server = new FaultyServer(Folder["site"]);
        Activity.Meta["WEB_URL"] = Activity.Meta["BACK_URL"] = Server.Url;
        Publish(FirstRelease);
    }

    internal FaultyServer Server { get; }

    /// <summary>The release that the server holds now.</summary>
    public InlineFile[] Published { get; private set; } = [];

    public static GameManager Game => GameManager.GetInstance()!;

    /// <summary>The main text of the question box, while it is open.</summary>
    public static string? Question => Qelt.DBox.Insatnce is { SceneObject.IsActiveInHierarchy: true } box
        ? box.Transform.Require<Text>("t1").Content
        : null;

    public static bool IsErrorShown => Qelt.EBox.Insatnce is { SceneObject.IsActiveInHierarchy: true };

    public static bool IsBooted => GameManager.initialize;

    /// <summary>The text of the download box, such as "40%".</summary>
    public static string Progress =>
        Qelt.DownloadBox.Insatnce!.Transform.Require<Text>("Time/Handle Slide Area/Handle/progress").Content;

    public static byte[] Filler(int length, byte seed) =>
        [.. Enumerable.Range(0, length).Select(index => (byte)(index * 7 + seed))];

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>The list line of a file as "pack" writes it.</summary>
    public static string LineOf(InlineFile file) => $"{file.Path}|{Md5(file.Bytes)}|{file.Bytes.Length}";

    /// <summary>Replaces the server's release with these files and their list.</summary>
    public void Publish(InlineFile[] files, string? list = null)
    {
        if (Directory.Exists(Folder["site/update"]))
            Directory.Delete(Folder["site/update"], recursive: true);
        foreach (var file in files)
            Folder.Write($"{Tree}/{file.Path}", file.Bytes);
        Published = files;
        Folder.Write($"{Tree}/files.txt", list ?? string.Join('\n', files.Select(LineOf)) + "\n");
    }

    public string Data(string path) => Folder[$"data/moravell/{path}"];

    /// <summary>Whether the data folder holds the server's release, and nothing half written.</summary>
    public bool HasRelease() => Published.All(file => File.Exists(Data(file.Path))) && HasNoWrongFiles();

    /// <summary>
    /// Whether each file of the release that the data folder holds is right, and nothing is half written.
    /// </summary>
    public bool HasNoWrongFiles() =>
        Published.All(file =>
            !File.Exists(Data(file.Path)) || File.ReadAllBytes(Data(file.Path)).SequenceEqual(file.Bytes))
        && !Directory.EnumerateFiles(Data(""), $"*{AtomicFile.TemporaryEnding}", SearchOption.AllDirectories).Any();

    /// <summary>Opens the first scene, as the program does.</summary>
    public void Start()
    {
        AsynDownloadMono.StallTimeout = TimeSpan.FromSeconds(0.5);
        SceneManager.LoadScene(Application.Manifest.StartScene);
    }

    /// <summary>Steps until the player is asked something, is shown the error box, or the scripts run.</summary>
    public void StepUntilStopped() => StepUntil(() => Question is not null || IsErrorShown || IsBooted);

    /// <summary>Clicks the question box's first button, such as "下载".</summary>
    public void Answer() => this.Click(Qelt.DBox.Insatnce!.Transform.Require<JButton>("confirmBtn"));

    public void Retry() => this.Click(Qelt.EBox.Insatnce!.Transform.Require<JButton>("btns/b1"));

    /// <summary>Starts, agrees to every download, and steps until the scripts run.</summary>
    public void StartAndFinish()
    {
        Start();
        FinishUpdate();
    }

    /// <param name="isDone">By default, whether the scripts run.</param>
    public void FinishUpdate(Func<bool>? isDone = null)
    {
        isDone ??= () => IsBooted;
        for (var answers = 0; !isDone(); answers++)
        {
            StepUntil(() => Question is not null || IsErrorShown || isDone());
            Assert.False(IsErrorShown, "The error box is shown.");
            Assert.True(answers < MostQuestions, "The player is asked without end.");
            if (Question is not null)
                Answer();
        }
    }

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }
}
