namespace VelmorEngine.UI;

/// <summary>Shows a sprite. Without one it shows its material's main texture, or else its plain colour.</summary>
public sealed class Image : MaskableGraphic
{
    private static readonly Color32 White = new(255, 255, 255);

    public Sprite? Sprite { get; set => Change(ref field, value); }

    public ImageMode Mode { get; set => Change(ref field, value); }

    /// <summary>Whether the sprite keeps its shape, as large as fits and on the side of the pivot.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The way in which a filled image grows.</summary>
    public Direction FillDirection { get; set => Change(ref field, value); }

    /// <summary>The pointer passes through wherever the sprite's alpha is below this.</summary>
    public float MinHitAlpha { get; set; }

    private Rect Area
    {
        get
        {
            var rect = Rectangle.Rect;
            if (!(KeepsAspect || Mode == ImageMode.Covering) || Sprite == null)
                return rect;

            var room = rect.Size / Sprite.Size;
            var size = Sprite.Size * (Mode == ImageMode.Covering ? Math.Max(room.X, room.Y) : Math.Min(room.X, room.Y));
            return new Rect(rect.Min + (rect.Size - size) * Rectangle.Pivot, size);
        }
    }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void FitToSprite()
    {
        if (Sprite == null)
            return;

        Rectangle.AnchorMax = Rectangle.AnchorMin;
        Rectangle.Size = Sprite.Size;
    }

    protected override void Build(Geometry geometry)
    {
        var area = Area;
        var shown = FillDirection.Stretch(0, Mode == ImageMode.Filled ? FillAmount : 1);
        var frame = Mode == ImageMode.Covering ? Rectangle.Rect : area;
        var (min, max) = (frame.Min + frame.Size * shown.Min, frame.Min + frame.Size * shown.Max);
        var (columns, rows) = (SlicesOf(area, Axis.Horizontal), SlicesOf(area, Axis.Vertical));
        for (var cell = 0; cell < Slices.Count * Slices.Count; cell++)
        {
            var x = columns.Crop(cell % Slices.Count, min.X, max.X);
            var y = rows.Crop(cell / Slices.Count, min.Y, max.Y);
            if (x.End <= x.Start || y.End <= y.Start)
                continue;

            var uv = new Rect(x.UvStart, y.UvStart, x.UvEnd - x.UvStart, y.UvEnd - y.UvStart);
            var quad = new Quad(new Rect(x.Start, y.Start, x.End - x.Start, y.End - y.Start), uv, White);
            geometry.AddQuad(quad, Sprite != null ? Sprite.Texture : null);
        }
    }

    protected override bool Covers(Vector2 point)
    {
        if (MinHitAlpha <= 0 || Sprite is not { IsDestroyed: false, Texture: Texture2D { IsDestroyed: false } texture })
            return base.Covers(point);

        var area = Area;
        var (columns, rows) = (SlicesOf(area, Axis.Horizontal), SlicesOf(area, Axis.Vertical));
        return area.Contains(point) && texture.AlphaAt(new(columns.UvAt(point.X), rows.UvAt(point.Y))) >= MinHitAlpha;
    }

    private Slices SlicesOf(Rect area, Axis axis) => Sprite != null
        ? Slices.Of(Sprite, Mode == ImageMode.Simple ? default : Sprite.Border, area, axis)
        : Slices.Whole(area, axis);
}
