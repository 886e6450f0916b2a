/*
 * Gathers pieces that share one draw state, so that they go to the card as a single call. Reset
 * empties it for a new state, then Add and Reserve append each piece's corners, indices and area.
 * BatchQueue asks Overlaps whether a later piece may join a batch before this one.
 */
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

    /// <summary>
    /// The box around all pieces rules out distant areas cheaply; within it, gaps between pieces
    /// still count as free.
    /// </summary>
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

    public void Add(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, PixelArea area) =>
        corners.CopyTo(Reserve(corners.Length, triangles, area));

    /// <summary>Room at the end for a piece's corners, which the caller fills in.</summary>
    public Span<Vertex> Reserve(int cornerCount, ReadOnlySpan<int> triangles, PixelArea area)
    {
        var (firstCorner, firstIndex) = (vertices.Count, indices.Count);
        // The new slots hold undefined vertices until the caller writes them.
        CollectionsMarshal.SetCount(vertices, firstCorner + cornerCount);
        CollectionsMarshal.SetCount(indices, firstIndex + triangles.Length);
        var added = CollectionsMarshal.AsSpan(indices)[firstIndex..];
        // Indices arrive relative to their own piece: after one quad, 0, 1, 2 become 4, 5, 6.
        for (var index = 0; index < added.Length; index++)
            added[index] = triangles[index] + firstCorner;

        pieces.Add(area);
        bounds = bounds.Union(area);
        // Fill this before reserving again, as growth may move the list to another array.
        return CollectionsMarshal.AsSpan(vertices)[firstCorner..];
    }
}
