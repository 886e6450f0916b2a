using System.Runtime.InteropServices;

namespace VelmorEngine.UI;

/// <summary>What a graphic looks like, in its own space. Later pieces cover earlier ones.</summary>
public sealed class Geometry
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Run> runs = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Adds four vertices in order around an edge, such as a <see cref="Quad"/>.</summary>
    public void AddQuad(ReadOnlySpan<Vertex> corners, Texture? texture) =>
        AddTriangles(corners, [0, 1, 2, 2, 3, 0], texture);

    /// <param name="triangles">Three indices into the corners for each triangle.</param>
    /// <param name="material">Takes the place of the graphic's material for these triangles.</param>
    public void AddTriangles(
        ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, Texture? texture, Material? material = null)
    {
        if (runs is not [.., var last] || last.Texture != texture || last.Material != material)
            runs.Add(new Run(vertices.Count, indices.Count, texture, material));

        var firstCorner = vertices.Count - runs[^1].FirstVertex;
        vertices.AddRange(corners);
        foreach (var index in triangles)
            indices.Add(firstCorner + index);
    }

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        runs.Clear();
    }

    internal void Draw(Batcher batcher, in Matrix4x4 localToWorld, Material material, Color tint)
    {
        for (var index = 0; index < runs.Count; index++)
        {
            var run = runs[index];
            var next = index + 1 < runs.Count ? runs[index + 1] : new Run(vertices.Count, indices.Count, null, null);
            var corners = Vertices[run.FirstVertex..next.FirstVertex];
            var triangles = CollectionsMarshal.AsSpan(indices)[run.FirstIndex..next.FirstIndex];
            batcher.DrawTriangles(corners, triangles, localToWorld, run.Texture, run.Material ?? material, tint);
        }
    }

    /// <summary>Neighbouring pieces that look alike to the batcher. It ends where the next begins.</summary>
    private readonly record struct Run(int FirstVertex, int FirstIndex, Texture? Texture, Material? Material);
}
