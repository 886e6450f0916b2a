using System.Runtime.InteropServices;

namespace Moravell.Desktop.Tests;

/// <summary>
/// A session bus with a real, empty and unlocked keyring, which this process then takes for the user's.
/// GLib keeps the first bus that it meets, so a process can have only one of these.
/// </summary>
internal sealed class KeyringSession : IDisposable
{
    private const string BusVariable = "DBUS_SESSION_BUS_ADDRESS";
    private const string Service = "org.freedesktop.secrets";
    private const string Script = $"""
        echo "KEYRING $$ ${BusVariable}"
        exec gnome-keyring-daemon --foreground --unlock --components=secrets < "$HOME/password"
        """;

    private readonly TemporaryFolder home = new();
    private readonly string? formerBus = Environment.GetEnvironmentVariable(BusVariable);
    private readonly ChildProcess session;
    private readonly string daemonId;

    public KeyringSession()
    {
        home.Write("password", "password");
        session = new ChildProcess(
            "dbus-run-session",
            ["--", "sh", "-c", Script],
            ("HOME", home.Root), ("XDG_DATA_HOME", home["data"]), ("XDG_RUNTIME_DIR", home.Root), ("DISPLAY", null));
        var words = session.WaitForLine("KEYRING ").Split(' ');
        daemonId = words[1];
        UseBus(words[2]);

        // Asked any earlier, the bus would start a second keyring, and a locked one.
        Eventually.Holds(
            () => Call("org.freedesktop.DBus", "/", "org.freedesktop.DBus.ListNames").Contains(Service),
            () => $"The keyring did not start:\n{session.Output}");
    }

    public void Lock() => Call(
        Service,
        "/org/freedesktop/secrets",
        "org.freedesktop.Secret.Service.Lock",
        "array:objpath:/org/freedesktop/secrets/aliases/default");

    public void Freeze() => Signal("STOP");

    public void Thaw() => Signal("CONT");

    public void Dispose()
    {
        // The session ends, and takes its bus along, when the keyring does.
        Signal("KILL");
        session.WaitForExit();
        session.Dispose();
        Environment.SetEnvironmentVariable(BusVariable, formerBus);
        home.Dispose();
    }

    private static void UseBus(string address)
    {
        // .NET has a copy of the environment, which native libraries do not see.
        Environment.SetEnvironmentVariable(BusVariable, address);
        Assert.Equal(0, SetNativeVariable(BusVariable, address, overwrite: 1));
    }

    private static string Call(string service, params string[] arguments) =>
        ChildProcess.Run("dbus-send", ["--session", "--print-reply", $"--dest={service}", .. arguments]);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    private void Signal(string name) => ChildProcess.Run("sh", ["-c", $"kill -{name} {daemonId}"]);
}
