namespace VelmorEngine;

/// <summary>Where and how a run of triangles is drawn. Its vertices are in world space.</summary>
/// <param name="Target">Null for the screen.</param>
public readonly record struct DrawCall(RenderTexture? Target, Matrix4x4 WorldToClip, DrawState State)
{
    /// <summary>Sets the shader's own blending aside, as a copy from one picture to another does.</summary>
    public bool Overwrites { get; init; }

    internal void Submit(IGraphics graphics, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Destroyed while the call was waiting its turn.
        if (Target is { IsDestroyed: true } || State.Texture is { IsDestroyed: true })
            return;

        Target?.Prepare(graphics);
        State.Texture?.Prepare(graphics);
        State.Material.Prepare(graphics);
        graphics.Draw(this, vertices, indices);
    }
}
