using System.Runtime.InteropServices;

namespace Velmor.Testing;

/// <summary>An X server of its own on a free display number, whose screen is a file.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;

    private readonly TemporaryFolder folder = new();
    private readonly ChildProcess server;

    public VirtualDisplay()
    {
        string[] screen = ["-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Root];
        server = new ChildProcess("Xvfb", ["-displayfd", "1", "-nocursor", "-noreset", .. screen]);

        string? Number() => server.Lines.FirstOrDefault(line => int.TryParse(line, out _));
        Eventually.Holds(() => Number() is not null || server.HasExited, () => $"Xvfb hangs:\n{server.Output}");
        Name = $":{Number() ?? throw new InvalidOperationException($"Xvfb did not start:\n{server.Output}")}";
    }

    public string Name { get; }

    /// <summary>What sends a child process's windows here.</summary>
    public (string Name, string? Value) Variable => ("DISPLAY", Name);

    /// <summary>Sends this process's own windows here. Native code has an environment of its own.</summary>
    public void MakeDefault() => SetVariable("DISPLAY", Name, 1);

    /// <summary>A part of the screen, given by its top left pixel and its size.</summary>
    public Screenshot Capture(int left, int top, int width, int height)
    {
        // An X window dump, which ends with the screen's rows: blue, green, red and a spare byte to each pixel.
        using var dump = File.OpenHandle(folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        var start = RandomAccess.GetLength(dump) - Width * Height * 4;

        var pixels = new Color32[width * height];
        for (var row = 0; row < height; row++)
        {
            var bytes = MemoryMarshal.AsBytes(pixels.AsSpan(row * width, width));
            RandomAccess.Read(dump, bytes, start + ((top + row) * Width + left) * 4L);
        }

        foreach (ref var pixel in pixels.AsSpan())
            pixel = new Color32(pixel.B, pixel.G, pixel.R);
        return new Screenshot(width, height, pixels);
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetVariable(string name, string value, int overwrite);
}
