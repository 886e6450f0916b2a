using System.Runtime.InteropServices;

namespace VelmorEngine;

// Clips nest. An upright rectangle costs nothing but a scissor; any other shape is counted in the stencil buffer.
public sealed partial class Batcher
{
    private readonly Stack<Clip> outerClips = [];
    private readonly List<Vertex> shapeCorners = [];
    private readonly Material stencilMaterial = new(new Shader(
        "vec4 shade() { if (texture(_Texture, uv).a < 0.5) discard; return vec4(0.0); }"));

    private Clip clip;

    /// <summary>Until the matching <see cref="PopClip"/>, shows only what lies inside a rectangle.</summary>
    public void PushClip(Rect rect, in Matrix4x4 localToWorld)
    {
        var quad = new Quad(rect);
        if (!KeepsUpright(localToWorld * worldToClip))
        {
            PushClip(quad, localToWorld, null);
            return;
        }

        var area = AreaOf(Place(quad, localToWorld, Color.White));
        outerClips.Push(clip);
        clip = clip with { Scissor = clip.Scissor.Intersect(area), Bounds = clip.Bounds.Intersect(area) };
    }

    /// <summary>Until the matching <see cref="PopClip"/>, shows only where the quads are mostly opaque.</summary>
    public void PushClip(ReadOnlySpan<Vertex> quads, in Matrix4x4 localToWorld, Texture? texture)
    {
        var corners = Place(quads, localToWorld, Color.White);
        var area = AreaOf(corners);
        texture = texture != null ? texture : null;
        DrawShape(corners, texture, area, StencilUse.Raise);

        outerClips.Push(clip);
        clip = new Clip(clip.Scissor, clip.Bounds.Intersect(area), clip.StencilDepth + 1, shapeCorners.Count, texture);
        shapeCorners.AddRange(corners);
    }

    public void PopClip()
    {
        var outer = outerClips.Pop();
        if (clip.StencilDepth > outer.StencilDepth)
        {
            var corners = CollectionsMarshal.AsSpan(shapeCorners)[clip.FirstCorner..];
            DrawShape(corners, clip.ShapeTexture, clip.Bounds, StencilUse.Lower);
            CollectionsMarshal.SetCount(shapeCorners, clip.FirstCorner);
        }

        clip = outer;
    }

    private static bool KeepsUpright(in Matrix4x4 localToClip) =>
        Vector4.Abs(new(localToClip.M12, localToClip.M21, localToClip.M14, localToClip.M24)).Length() < 1e-9f;

    private void DrawShape(ReadOnlySpan<Vertex> corners, Texture? texture, PixelArea area, StencilUse use) => Enqueue(
        StateOf(texture, stencilMaterial) with { Stencil = use }, corners, IndicesOfQuads(corners.Length / 4), area);

    private void ResetClip()
    {
        outerClips.Clear();
        shapeCorners.Clear();
        clip = new Clip(targetArea, targetArea, 0, 0, null);
    }

    /// <param name="Bounds">Nothing outside it can show, so pieces that lie there are dropped.</param>
    /// <param name="FirstCorner">Where the innermost shape starts among the kept corners.</param>
    private readonly record struct Clip(
        PixelArea Scissor, PixelArea Bounds, int StencilDepth, int FirstCorner, Texture? ShapeTexture);
}
