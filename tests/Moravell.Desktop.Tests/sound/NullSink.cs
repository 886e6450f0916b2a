using System.Runtime.InteropServices;

namespace Moravell.Desktop.Tests;

/// <summary>A sound server of the test's own, whose one device is recorded in the mixer's format.</summary>
internal sealed class NullSink : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly ChildProcess server;
    private readonly ChildProcess recorder;

    public NullSink()
    {
        string[] arguments =
        [
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--log-level=info",
            $"--load=module-native-protocol-unix socket={folder["socket"]} auth-anonymous=1",
            $"--load=module-null-sink sink_name=sink format=float32le rate={Mixer.SampleRate} norewinds=1",
        ];
        server = new ChildProcess("pulseaudio", arguments, Variables);
        server.WaitForLine("Daemon startup complete");
        recorder = new ChildProcess(
            "parec",
            ["-d", "sink.monitor", "--format=float32le", $"--rate={Mixer.SampleRate}", "--latency-msec=50", RawFile],
            Variables);
    }

    /// <summary>They lead a program to this server, and away from the settings of whoever runs the tests.</summary>
    public (string, string?)[] Variables =>
    [
        ("PULSE_SERVER", $"unix:{folder["socket"]}"), ("SDL_AUDIO_DRIVER", "pulseaudio"),
        ("HOME", folder.Root), ("XDG_CONFIG_HOME", folder.Root), ("XDG_RUNTIME_DIR", folder.Root),
        ("DBUS_SESSION_BUS_ADDRESS", "disabled:"),
    ];

    private string RawFile => folder["recording.raw"];

    /// <summary>Whether the recording so far has the passage in it, frame for frame.</summary>
    public bool HasPlayed(Recording passage)
    {
        var heard = MemoryMarshal.Cast<byte, Vector2>(File.Exists(RawFile) ? File.ReadAllBytes(RawFile) : []);
        for (var start = 0; start + passage.Frames.Length <= heard.Length; start++)
        {
            if (StartsWith(heard[start..], passage.Frames))
                return true;
        }

        return false;
    }

    public void Dispose()
    {
        recorder.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    private static bool StartsWith(ReadOnlySpan<Vector2> heard, Vector2[] passage)
    {
        var index = 0;
        while (index < passage.Length && Vector2.Distance(heard[index], passage[index]) < 0.001f)
            index++;
        return index == passage.Length;
    }
}
