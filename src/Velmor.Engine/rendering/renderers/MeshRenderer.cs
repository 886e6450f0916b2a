namespace VelmorEngine;

/// <summary>Shows its material on a square of one unit, centred on the object.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Quad Square = new(new Rect(-0.5f, -0.5f, 1, 1));

    protected override void Draw(Batcher batcher, Camera camera) =>
        batcher.DrawQuads(Square, Transform.LocalToWorld, null, SharedMaterial);
}
