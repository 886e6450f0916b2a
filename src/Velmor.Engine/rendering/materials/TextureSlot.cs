namespace VelmorEngine;

/// <summary>One of a material's textures, and how a mesh's texture coordinates are scaled and shifted for it.</summary>
public readonly record struct TextureSlot(Texture? Texture, Vector2 Scale, Vector2 Offset)
{
    public static TextureSlot Empty => new(null, Vector2.One, Vector2.Zero);
}
