namespace VelmorEngine;

/// <summary>A shader with values for its uniforms. One that is given none keeps the value in the source.</summary>
public sealed class Material(Shader shader) : EngineObject
{
    /// <summary>The main texture, which the sprite or picture that is being drawn takes the place of.</summary>
    public const string MainTextureName = "_Texture";

    /// <summary>The colour that every vertex colour is multiplied by.</summary>
    public const string TintName = "_Tint";

    private static Material? plain;

    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly Dictionary<string, Matrix4x4> matrices = [];
    private readonly Dictionary<string, TextureSlot> slots = [];

    /// <summary>Makes a copy that changes independently of the original.</summary>
    public Material(Material original)
        : this(original.Shader)
    {
        (Name, RenderQueue) = (original.Name, original.RenderQueue);
        (vectors, matrices, slots) = (new(original.vectors), new(original.matrices), new(original.slots));
    }

    /// <summary>What everything without a material is drawn with.</summary>
    public static Material Default => plain != null ? plain : plain = new Material(Shader.Default) { Name = "Default" };

    public Shader Shader
    {
        get => field != null ? field : Shader.Default;
        set;
    } = shader;

    /// <summary>Within one sorting layer and order, a camera draws the lower queue first.</summary>
    public int RenderQueue { get; set; } = shader.RenderQueue;

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Color Color
    {
        get => vectors.ContainsKey(TintName) ? GetColor(TintName) : Color.White;
        set => SetColor(TintName, value);
    }

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    /// <summary>Finds a float, a vector or a colour, which are all kept as vectors.</summary>
    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Matrix4x4 GetMatrix(string name) => matrices.GetValueOrDefault(name, Matrix4x4.Identity);

    public void SetMatrix(string name, Matrix4x4 value) => matrices[name] = value;

    public TextureSlot GetSlot(string name) => slots.GetValueOrDefault(name, TextureSlot.Empty);

    public Texture? GetTexture(string name) => GetSlot(name).Texture;

    public void SetTexture(string name, Texture? texture) => slots[name] = GetSlot(name) with { Texture = texture };

    public Vector2 GetTextureOffset(string name) => GetSlot(name).Offset;

    public void SetTextureOffset(string name, Vector2 offset) => slots[name] = GetSlot(name) with { Offset = offset };

    public void SetTextureScale(string name, Vector2 scale) => slots[name] = GetSlot(name) with { Scale = scale };

    internal void Prepare(IGraphics graphics)
    {
        Shader.Prepare(graphics);
        foreach (var slot in slots.Values)
        {
            if (slot.Texture != null)
                slot.Texture.Prepare(graphics);
        }
    }
}
