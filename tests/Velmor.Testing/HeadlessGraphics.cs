namespace Velmor.Testing;

/// <summary>A graphics card that only takes notes. It reuses them, so that a steady frame allocates nothing.</summary>
public sealed class HeadlessGraphics : IGraphics
{
    private readonly List<RecordedDraw> draws = [];
    private readonly Stack<RecordedDraw> spare = [];
    private readonly List<(RenderTexture? Target, Color Color)> clears = [];
    private readonly HashSet<Texture> uploaded = [];
    private Color screenColor;
    private bool isFrameOver;

    /// <summary>The draw calls of the last frame, good until the next one.</summary>
    public IReadOnlyList<RecordedDraw> Draws => draws;

    /// <summary>The vertices of all the last frame's draw calls.</summary>
    public IEnumerable<Vertex> Vertices => draws.SelectMany(draw => draw.Vertices);

    public IReadOnlyList<(RenderTexture? Target, Color Color)> Clears => clears;

    /// <summary>The textures whose pixels the card holds.</summary>
    public IReadOnlySet<Texture> Uploaded => uploaded;

    public void Upload(Texture2D texture, PixelArea changed) => uploaded.Add(texture);

    public void Clear(RenderTexture? target, Color color)
    {
        ForgetFinishedFrame();
        clears.Add((target, color));
        if (target is null)
            screenColor = color;
    }

    public void Draw(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        ForgetFinishedFrame();
        var draw = spare.TryPop(out var used) ? used : new RecordedDraw();
        draw.Call = call;
        draw.Vertices.Clear();
        draw.Vertices.AddRange(vertices);
        draw.Indices.Clear();
        draw.Indices.AddRange(indices);
        draws.Add(draw);
    }

    /// <summary>Gives the colour that the screen was last cleared to, since nothing is really drawn.</summary>
    public void ReadScreen(Span<Color32> pixels) => pixels.Fill((Color32)screenColor);

    public void Present() => isFrameOver = true;

    public void Release(Texture texture) => uploaded.Remove(texture);

    public void Release(Shader shader)
    {
    }

    private void ForgetFinishedFrame()
    {
        if (!isFrameOver)
            return;

        isFrameOver = false;
        for (var index = draws.Count - 1; index >= 0; index--)
            spare.Push(draws[index]);
        draws.Clear();
        clears.Clear();
    }
}
