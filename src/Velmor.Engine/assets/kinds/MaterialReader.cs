/*
 * Builds a Material from a JSON object. Read settles the shader first, since the constructor takes
 * it, and then walks the entries in file order. Names other than the two reserved ones go to
 * SetUniform, which picks the setter by the JSON kind of the value and does not ask the shader for
 * the uniform's type.
 */
using System.Text.Json;

namespace VelmorEngine;

/// <summary>Reads a material: its "Shader", its "RenderQueue", and the shader's uniforms by their names.</summary>
internal static class MaterialReader
{
    public static Material Read(AssetFile file)
    {
        var root = file.ReadJson();
        var hasShader = root.TryGetProperty(nameof(Material.Shader), out var shader);
        // The shader is looked up ahead of the loop, so it may stand anywhere in the file.
        var material = new Material(hasShader ? file.Require<Shader>(shader.Text()) : Shader.Default);
        foreach (var entry in root.Entries())
        {
            if (entry.Name == nameof(Material.RenderQueue))
                material.RenderQueue = file.Read<int>(entry.Value);
            else if (entry.Name != nameof(Material.Shader))
                SetUniform(material, entry.Name, entry.Value, file);
        }

        return material;
    }

    private static void SetUniform(Material material, string name, JsonElement json, AssetFile file)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Number:
                material.SetFloat(name, json.Number());
                break;
            // A list is set as a vector even if it is meant as a colour; only a text with "#"
            // reaches SetColor.
            case JsonValueKind.Array:
                material.SetVector(name, file.Read<Vector4>(json));
                break;
            case JsonValueKind.Object:
                SetSlot(material, name, file.Read<Slot>(json));
                break;
            case JsonValueKind.String when json.Text().StartsWith('#'):
                material.SetColor(name, file.Read<Color>(json));
                break;
            // Texts without a leading "#" land here and are read as textures, as are true, false
            // and null.
            default:
                material.SetTexture(name, file.Read<Texture>(json));
                break;
        }
    }

    private static void SetSlot(Material material, string name, Slot slot)
    {
        material.SetTexture(name, slot.Texture);
        material.SetTextureScale(name, slot.Scale);
        material.SetTextureOffset(name, slot.Offset);
    }

    private sealed record Slot
    {
        public Texture? Texture { get; init; }

        /// <summary>
        /// Starts at one because the default of a Vector2 is zero, which would be the scale
        /// wherever a slot gives none.
        /// </summary>
        public Vector2 Scale { get; init; } = Vector2.One;

        public Vector2 Offset { get; init; }
    }
}
