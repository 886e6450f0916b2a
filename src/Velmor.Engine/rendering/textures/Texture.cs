namespace VelmorEngine;

/// <summary>A picture that the graphics card samples. Texture coordinates run from its bottom left corner.</summary>
public abstract class Texture : EngineObject
{
    /// <summary>The longest side that a texture may have, in pixels.</summary>
    public const int LongestSide = 8192;

    private static int liveCount;

    private IGraphics? holder;

    private protected Texture(int width, int height)
    {
        if (!IsValidSize(width, height))
            throw new ArgumentException($"A texture's sides are from 1 to {LongestSide}, not {width}x{height}.");

        (Width, Height) = (width, height);
        Interlocked.Increment(ref liveCount);
    }

    /// <summary>How many textures were made and not yet destroyed.</summary>
    public static int LiveCount => liveCount;

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    internal PixelArea Area => new(0, 0, Width, Height);

    internal static bool IsValidSize(int width, int height) =>
        width is > 0 and <= LongestSide && height is > 0 and <= LongestSide;

    /// <summary>Called before each use, since the card is given nothing until it needs it.</summary>
    internal virtual void Prepare(IGraphics graphics) => holder = graphics;

    protected override void Release()
    {
        holder?.Release(this);
        Interlocked.Decrement(ref liveCount);
    }
}
