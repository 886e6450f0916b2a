namespace VelmorEngine;

/// <summary>A corner of a triangle or a quad. Its colour has straight alpha.</summary>
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color)
{
    public Vertex(float x, float y, float u, float v, Color32 color)
        : this(new Vector3(x, y, 0), new Vector2(u, v), color)
    {
    }
}
