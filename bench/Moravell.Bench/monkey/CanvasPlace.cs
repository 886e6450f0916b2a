namespace Moravell.Bench;

/// <summary>
/// A point of the sample's canvas, which shows all of 1280 x 720 at any size of the window: a corner or edge that it
/// is anchored to, as fractions of the canvas from its bottom left, and an offset from there in canvas units, y up.
/// </summary>
internal readonly record struct CanvasPlace(float AnchorX, float AnchorY, float X, float Y)
{
    public (int X, int Y) InWindow(int width, int height)
    {
        var scale = Math.Min(width / 1280f, height / 720f);
        var (across, up) = (width / scale * AnchorX + X, height / scale * AnchorY + Y);
        return ((int)MathF.Round(across * scale), (int)MathF.Round(height - up * scale));
    }
}
