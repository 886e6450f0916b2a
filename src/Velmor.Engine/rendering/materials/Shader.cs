namespace VelmorEngine;

/// <summary>A program for the graphics card, made from source text. "docs/rendering.md" describes the language.</summary>
public sealed class Shader : EngineObject
{
    private static readonly List<string> EnabledKeywords = [];

    private static Shader? plain;

    private IGraphics? holder;

    /// <exception cref="InvalidDataException">A line that starts with "@" is wrong.</exception>
    public Shader(string source) => (Passes, RenderQueue) = ShaderParser.Parse(source);

    /// <summary>Draws the texture, tinted by the vertex colour.</summary>
    public static Shader Default => plain != null
        ? plain
        : plain = new Shader("vec4 shade() { return texture(_Texture, uv) * tint; }") { Name = "Default" };

    /// <summary>The keywords that are switched on for all shaders. A shader tests one with <c>#ifdef</c>.</summary>
    public static IReadOnlyList<string> Keywords => EnabledKeywords;

    public IReadOnlyList<ShaderPass> Passes { get; }

    /// <summary>The render queue that the shader's materials start with.</summary>
    public int RenderQueue { get; }

    public static void SetKeyword(string keyword, bool isEnabled)
    {
        EnabledKeywords.Remove(keyword);
        if (isEnabled)
            EnabledKeywords.Add(keyword);
    }

    internal void Prepare(IGraphics graphics) => holder = graphics;

    protected override void Release() => holder?.Release(this);
}
