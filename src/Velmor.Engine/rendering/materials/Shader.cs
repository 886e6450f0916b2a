namespace VelmorEngine;

/// <summary>A program for the graphics card, made from text in the form that docs/rendering.md gives.</summary>
public sealed class Shader : EngineObject
{
    private static readonly SortedSet<string> EnabledKeywords = [];

    private static Shader? plain;

    private IGraphics? holder;

    /// <exception cref="InvalidDataException">A line that starts with "@" is wrong.</exception>
    public Shader(string source) => (Passes, RenderQueue) = ShaderParser.Parse(source);

    /// <summary>Draws the texture, tinted by the vertex colour.</summary>
    public static Shader Default => plain != null
        ? plain
        : plain = new Shader("vec4 shade() { return texture(_Texture, uv) * tint; }") { Name = "Default" };

    /// <summary>A <c>#define</c> line for each keyword that is switched on.</summary>
    public static string KeywordDefinitions { get; private set; } = "";

    public IReadOnlyList<ShaderPass> Passes { get; }

    /// <summary>The render queue that the shader's materials start with.</summary>
    public int RenderQueue { get; }

    /// <summary>Switches a keyword for all shaders. They test it with <c>#ifdef</c>.</summary>
    public static void SetKeyword(string keyword, bool isEnabled)
    {
        if (isEnabled ? EnabledKeywords.Add(keyword) : EnabledKeywords.Remove(keyword))
            KeywordDefinitions = string.Concat(EnabledKeywords.Select(enabled => $"#define {enabled}\n"));
    }

    public static void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public static void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public static bool IsKeywordEnabled(string keyword) => EnabledKeywords.Contains(keyword);

    internal void Prepare(IGraphics graphics) => holder = graphics;

    protected override void Release() => holder?.Release(this);
}
