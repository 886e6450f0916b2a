namespace Velmor.Skeletons;

/// <summary>A picture from an atlas, placed on its slot's bone: its centre at the offset, turned and sized.</summary>
public sealed class RegionAttachment(string name, AtlasRegion region)
{
    public string Name => name;

    public AtlasRegion Region => region;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    /// <summary>The size on the bone, by default the region's size in pixels.</summary>
    public Vector2 Size { get; set; } = region.Size;

    public Color Color { get; set; } = Color.White;

    /// <summary>The corners in the bone's space, clockwise from the bottom left as a quad has them.</summary>
    internal void Corners(Span<Vector2> corners)
    {
        var place = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
            * Matrix3x2.CreateTranslation(X, Y);
        var half = Size / 2;
        corners[0] = Vector2.Transform(new Vector2(-half.X, -half.Y), place);
        corners[1] = Vector2.Transform(new Vector2(-half.X, half.Y), place);
        corners[2] = Vector2.Transform(new Vector2(half.X, half.Y), place);
        corners[3] = Vector2.Transform(new Vector2(half.X, -half.Y), place);
    }

    public override string ToString() => Name;
}
