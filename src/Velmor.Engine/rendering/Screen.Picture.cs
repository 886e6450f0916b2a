namespace VelmorEngine;

public static partial class Screen
{
    internal static PixelArea Area => new(0, 0, Width, Height);

    /// <summary>The screen's picture, opaque, in a new texture that the caller destroys.</summary>
    public static Texture2D Capture()
    {
        // The last frame's picture went to the window, so a capture ahead of this frame's draws one of its own.
        var isEarly = !Compositor.Current.HasPicture;
        if (isEarly)
            Engine.Current.Draw();

        var texture = new Texture2D(Width, Height) { Name = "Screen capture", Filter = TextureFilter.Mipmapped };
        var pixels = texture.EditPixels();
        Engine.Current.Platform.Graphics.ReadScreen(pixels);
        foreach (ref var pixel in pixels)
            pixel = pixel with { A = 255 };

        if (isEarly)
            Compositor.Current.DiscardPicture();
        return texture;
    }
}
