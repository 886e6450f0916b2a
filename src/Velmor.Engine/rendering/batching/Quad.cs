namespace VelmorEngine;

/// <summary>The four corners of an upright rectangle, clockwise from the bottom left. It converts to a span.</summary>
[System.Runtime.CompilerServices.InlineArray(4)]
public struct Quad
{
    private Vertex first;

    /// <summary>A white quad that shows the whole of its texture.</summary>
    public Quad(Rect area)
        : this(area, new Rect(0, 0, 1, 1), new Color32(255, 255, 255))
    {
    }

    public Quad(Rect area, Rect uv, Color32 color)
    {
        this[0] = new Vertex(area.X, area.Y, uv.X, uv.Y, color);
        this[1] = new Vertex(area.X, area.Max.Y, uv.X, uv.Max.Y, color);
        this[2] = new Vertex(area.Max.X, area.Max.Y, uv.Max.X, uv.Max.Y, color);
        this[3] = new Vertex(area.Max.X, area.Y, uv.Max.X, uv.Y, color);
    }
}
