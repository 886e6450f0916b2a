namespace VelmorEngine;

/// <summary>Shows a sprite at its own size, with its pivot on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    protected override void Draw(Batcher batcher, Camera camera)
    {
        if (Sprite == null)
            return;

        var size = Sprite.Size * new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
        var quad = new Quad(new Rect(-Sprite.Pivot * size, size), Sprite.Uv, (Color32)Color);
        batcher.DrawQuads(quad, Transform.LocalToWorld, Sprite.Texture, SharedMaterial);
    }
}
