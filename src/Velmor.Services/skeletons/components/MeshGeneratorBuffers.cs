namespace Velmor.Skeletons.Components;

/// <summary>The vertices and triangles of a skeleton's picture, in the space of the object that shows it.</summary>
public sealed class MeshGeneratorBuffers
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three indices into the vertices for each triangle.</summary>
    public List<int> Indices { get; } = [];

    internal void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }
}
