using System.Runtime.InteropServices;

namespace VelmorEngine;

/// <summary>
/// Turns everything that is drawn into few draw calls. Between <see cref="Begin"/> and <see cref="End"/>, each piece
/// covers those before it. A texture of null stands for the material's main texture, or else for white.
/// </summary>
public sealed partial class Batcher
{
    private readonly BatchQueue queue = new();
    private readonly List<Vertex> placed = [];
    private readonly List<int> quadIndices = [];
    private RenderTexture? target;
    private Matrix4x4 worldToClip;
    private PixelArea targetArea;

    public static Batcher Current => Engine.Current.Service<Batcher>();

    /// <summary>Starts drawing on the screen, where world points are screen points and depth does not count.</summary>
    public void BeginOnScreen() => Begin(
        null,
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0));

    /// <summary>Starts drawing into a texture, or on the screen if there is none.</summary>
    public void Begin(RenderTexture? target, in Matrix4x4 worldToClip)
    {
        (this.target, this.worldToClip) = (target, worldToClip);
        targetArea = target?.Area ?? Screen.Area;
        queue.Clear();
        ResetClip();
    }

    /// <summary>Draws quads, four vertices to each, in order around its edge.</summary>
    public void DrawQuads(
        ReadOnlySpan<Vertex> vertices,
        in Matrix4x4 localToWorld,
        Texture? texture,
        Material? material = null,
        Color? tint = null) =>
        DrawTriangles(vertices, IndicesOfQuads(vertices.Length / 4), localToWorld, texture, material, tint);

    /// <summary>Draws triangles, three indices to each. Either side of one shows.</summary>
    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        in Matrix4x4 localToWorld,
        Texture? texture,
        Material? material = null,
        Color? tint = null)
    {
        if (indices.IsEmpty || texture is { IsDestroyed: true })
            return;

        var corners = Place(vertices, localToWorld, tint ?? Color.White);
        var state = StateOf(texture, material != null ? material : Material.Default);

        // There is no telling where a shader that moves its vertices will draw.
        var area = state.Material.Shader.Passes[0].VertexCode is null ? AreaOf(corners) : targetArea;
        Enqueue(state, corners, indices, area);
    }

    /// <summary>
    /// Room for quads in world space, four vertices to each, that lie within a box, for the caller to fill in at once.
    /// Drawing many this way costs no copy. Empty if none of the box can show.
    /// </summary>
    public Span<Vertex> DrawQuadsInPlace(int count, Vector3 min, Vector3 max, Texture? texture, Material? material)
    {
        if (count <= 0 || texture is { IsDestroyed: true })
            return [];

        var state = StateOf(texture, material != null ? material : Material.Default);
        Span<Vertex> box = stackalloc Vertex[8];
        for (var corner = 0; corner < box.Length; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z);
            box[corner] = new Vertex(point, default, default);
        }

        var area = state.Material.Shader.Passes[0].VertexCode is null ? AreaOf(box) : targetArea;
        var visible = area.Intersect(clip.Bounds);
        return visible.IsEmpty ? [] : queue.BatchFor(state, visible).Reserve(count * 4, IndicesOfQuads(count), visible);
    }

    /// <summary>Hands what was drawn to the graphics card.</summary>
    public void End() => queue.Submit(Engine.Current.Platform.Graphics, target, worldToClip);

    private DrawState StateOf(Texture? texture, Material material) =>
        new(material, 0, texture, clip.Scissor, clip.StencilDepth);

    private void Enqueue(in DrawState state, ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> indices, PixelArea area)
    {
        var visible = area.Intersect(clip.Bounds);
        if (!visible.IsEmpty)
            queue.BatchFor(state, visible).Add(corners, indices, visible);
    }

    /// <summary>The vertices in world space, in a buffer that the next call overwrites.</summary>
    private ReadOnlySpan<Vertex> Place(ReadOnlySpan<Vertex> vertices, in Matrix4x4 localToWorld, Color tint)
    {
        // Those that are in place already, as a particle system's are, need not be copied on the way.
        if (localToWorld.IsIdentity && tint == Color.White)
            return vertices;

        CollectionsMarshal.SetCount(placed, vertices.Length);
        var corners = CollectionsMarshal.AsSpan(placed);
        var isTinted = tint != Color.White;
        for (var index = 0; index < corners.Length; index++)
        {
            var (position, uv, color) = vertices[index];
            if (isTinted)
                color = (Color32)(color * tint);
            corners[index] = new Vertex(Vector3.Transform(position, localToWorld), uv, color);
        }

        return corners;
    }

    /// <summary>The target's pixels whose centres lie in the box around the vertices.</summary>
    private PixelArea AreaOf(ReadOnlySpan<Vertex> corners)
    {
        // A little under half a pixel, because the card decides whose a centre on the very edge is.
        const float Inset = 0.49f;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var corner in corners)
        {
            var clipPoint = Vector4.Transform(corner.Position, worldToClip);
            if (clipPoint.W <= 0)
                return targetArea;

            var point = clipPoint.AsVector2() / clipPoint.W;
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
        }

        (min, max) = (ToPixels(min), ToPixels(max));
        return new PixelArea(
            (int)MathF.Floor(min.X + Inset),
            (int)MathF.Floor(min.Y + Inset),
            (int)MathF.Ceiling(max.X - Inset),
            (int)MathF.Ceiling(max.Y - Inset));
    }

    private Vector2 ToPixels(Vector2 clipPoint) =>
        (clipPoint + Vector2.One) / 2 * new Vector2(targetArea.Width, targetArea.Height);

    private ReadOnlySpan<int> IndicesOfQuads(int count)
    {
        for (var first = quadIndices.Count / 6 * 4; first < count * 4; first += 4)
            quadIndices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        return CollectionsMarshal.AsSpan(quadIndices)[..(count * 6)];
    }
}
