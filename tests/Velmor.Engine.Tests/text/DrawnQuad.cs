/*
 * Turns the vertices of recorded draws back into quads that a test can count and measure. AllOf
 * cuts each draw into groups of four, takes corners 0 and 2 as opposite ones and scales their
 * texture coordinates to texels, from which Ink and IsPixelExact work.
 */
namespace VelmorEngine.Tests;

/// <summary>A glyph or a bar as it reached the graphics card.</summary>
internal sealed record DrawnQuad(Rect Area, Color32 Color, Texture2D? Page, Vector2 FirstTexel, Vector2 LastTexel)
{
    /// <summary>How many pixels its picture covers.</summary>
    public double Ink
    {
        get
        {
            // The texels may run backwards along an axis, so they are put in order before the rows
            // are sliced.
            var (min, max) = (Vector2.Min(FirstTexel, LastTexel), Vector2.Max(FirstTexel, LastTexel));
            var alpha = 0;
            // Without a texture all texels are zero, so the loop does not run and Page is not
            // touched.
            for (var y = (int)min.Y; y < max.Y; y++)
            {
                foreach (var pixel in Page!.Pixels.Slice(y * Page.Width + (int)min.X, (int)(max.X - min.X)))
                    alpha += pixel.A;
            }

            return alpha / 255.0;
        }
    }

    public bool IsPixelExact =>
        Vector2.Distance(Area.Min, Vector2.Round(Area.Min)) < 0.01
        && Vector2.Distance(Area.Size, Vector2.Abs(LastTexel - FirstTexel)) < 0.01;

    public static DrawnQuad[] AllOf(HeadlessEngine engine) =>
    [
        .. from draw in engine.Graphics.Draws
           let size = draw.Texture?.Size ?? default
           from corners in draw.Vertices.Chunk(4)
           let area = new Rect(corners[0].Position.AsVector2(), (corners[2].Position - corners[0].Position).AsVector2())
           let page = draw.Texture as Texture2D
           select new DrawnQuad(area, corners[0].Color, page, corners[0].Uv * size, corners[2].Uv * size),
    ];
}
