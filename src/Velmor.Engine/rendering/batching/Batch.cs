using System.Runtime.InteropServices;

namespace VelmorEngine;

/// <summary>The pieces of one draw call, and the pixels that each of them may touch.</summary>
internal sealed class Batch
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<PixelArea> pieces = [];
    private PixelArea bounds;

    public DrawState State { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Reset(in DrawState state)
    {
        (State, bounds) = (state, default);
        vertices.Clear();
        indices.Clear();
        pieces.Clear();
    }

    public bool Overlaps(PixelArea area)
    {
        if (!bounds.Overlaps(area))
            return false;

        foreach (var piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (piece.Overlaps(area))
                return true;
        }

        return false;
    }

    public void Add(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, PixelArea area)
    {
        var firstCorner = vertices.Count;
        vertices.AddRange(corners);
        indices.AddRange(triangles);
        foreach (ref var index in CollectionsMarshal.AsSpan(indices)[^triangles.Length..])
            index += firstCorner;

        pieces.Add(area);
        bounds = bounds.Union(area);
    }
}
