using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmor.Testing;

/// <summary>A window's picture. Its pixels are counted from the top left, as in a picture viewer.</summary>
public sealed class Screenshot(int width, int height, Color32[] pixels)
{
    public int Width => width;

    public int Height => height;

    public Color32 this[int x, int y] => pixels[y * width + x];

    public static Screenshot Of(Texture2D texture) => new(
        texture.Width,
        texture.Height,
        [.. texture.Pixels.ToArray().Chunk(texture.Width).Reverse().SelectMany(row => row)]);

    /// <summary>Whether the pixel is within the tolerance of "#RRGGBB" in each channel.</summary>
    public bool Shows(int x, int y, string color, int tolerance = 4) =>
        x < width && y < height && IsNear(this[x, y], Parse(color), tolerance);

    /// <summary>How many pixels of a rectangle are within the tolerance of "#RRGGBB".</summary>
    public int Count(Rect area, string color, int tolerance = 4)
    {
        var wanted = Parse(color);
        return PixelsIn(area).Count(pixel => IsNear(pixel, wanted, tolerance));
    }

    public IEnumerable<Color32> PixelsIn(Rect area) =>
        from y in Enumerable.Range((int)area.Y, (int)area.Height)
        from x in Enumerable.Range((int)area.X, (int)area.Width)
        select this[x, y];

    /// <summary>Fails, naming every pixel that differs, unless each has its colour.</summary>
    public void AssertPixels(params (int X, int Y, string Color)[] expected)
    {
        var faults = expected.Where(pixel => !Shows(pixel.X, pixel.Y, pixel.Color))
            .Select(pixel => $"({pixel.X}, {pixel.Y}) is {this[pixel.X, pixel.Y]}, not {pixel.Color}.")
            .ToList();
        if (faults.Count > 0)
            throw new InvalidOperationException($"{string.Join('\n', faults)}\nSee {SaveAsEvidence()}");
    }

    public void Save(string path) => File.WriteAllBytes(path, ToPng());

    public byte[] ToPng()
    {
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var file = image.Encode();
        return file.ToArray();
    }

    /// <summary>Saves the picture beside the test results, for a failure's message, and returns its path.</summary>
    public string SaveAsEvidence()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "test-results"));
        var path = Path.Combine(folder.FullName, $"{Guid.NewGuid():N}.png");
        Save(path);
        return path;
    }

    private static Color32 Parse(string color) =>
        Color.TryParse(color, out var parsed) ? (Color32)parsed : throw new ArgumentException($"Not a colour: {color}");

    private static bool IsNear(Color32 one, Color32 other, int tolerance) =>
        Math.Abs(one.R - other.R) <= tolerance
        && Math.Abs(one.G - other.G) <= tolerance
        && Math.Abs(one.B - other.B) <= tolerance;
}
