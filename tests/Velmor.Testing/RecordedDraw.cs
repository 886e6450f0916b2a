namespace Velmor.Testing;

/// <summary>One draw call as the graphics card got it. Its vertices are in world space.</summary>
public sealed class RecordedDraw
{
    public DrawCall Call { get; internal set; }

    public Texture? Texture => Call.State.Texture;

    public Material Material => Call.State.Material;

    public List<Vertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>The box around the vertices. On an overlay canvas it is in screen points.</summary>
    public Rect Bounds
    {
        get
        {
            var points = Vertices.Select(vertex => vertex.Position.AsVector2()).ToList();
            var min = points.Aggregate(Vector2.Min);
            return new Rect(min, points.Aggregate(Vector2.Max) - min);
        }
    }
}
