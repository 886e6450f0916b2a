/*
 * Turns an encoded picture into a Texture2D, and a texture into JPEG bytes, through SkiaSharp.
 * Both directions describe the pixels to Skia with one shared premultiplied RGBA layout and
 * reverse the row order in place.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace VelmorEngine;

/// <summary>Picture files. Their rows run from the top down, the other way from a texture's.</summary>
internal static unsafe class PictureCodec
{
    public static Texture2D Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The file is not a PNG or a JPEG.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        // Checked before the texture is made, so an oversized file fails as bad data and not with
        // the constructor's ArgumentException.
        if (!Texture.IsValidSize(width, height))
            throw new InvalidDataException($"A picture of {width}x{height} has a side over {Texture.LongestSide}.");

        var texture = new Texture2D(width, height);
        fixed (Color32* pixels = texture.EditPixels())
        {
            if (codec.GetPixels(LayoutOf(texture), (nint)pixels) is not SKCodecResult.Success and var failure)
            {
                // The caller never receives this texture, so it is destroyed here to bring the
                // live count back down.
                texture.DestroyNow();
                throw new InvalidDataException($"The picture is damaged ({failure}).");
            }
        }

        FlipRows(texture.EditPixels(), width);
        return texture;
    }

    public static byte[] EncodeJpeg(Texture2D texture, int quality)
    {
        // A copy, so that the flip leaves the texture's own rows alone.
        var pixels = texture.Pixels.ToArray();
        FlipRows(pixels, texture.Width);
        using var image = SKImage.FromPixelCopy(LayoutOf(texture), MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var file = image.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));
        return file.ToArray();
    }

    private static SKImageInfo LayoutOf(Texture texture) =>
        new(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static void FlipRows(Span<Color32> pixels, int width)
    {
        Span<Color32> spare = new Color32[width];
        // Swaps the outermost rows and moves inward: of five rows, two pairs swap and the middle
        // one stays.
        for (var rest = pixels; rest.Length > width; rest = rest[width..^width])
        {
            rest[..width].CopyTo(spare);
            rest[^width..].CopyTo(rest);
            spare.CopyTo(rest[^width..]);
        }
    }
}
