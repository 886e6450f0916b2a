/*
 * Walks the tree depth first, multiplying group alphas on the way down and clipping children to
 * their masks. Child canvases are left out. Masked graphics that escape masks wait in the shared
 * list until the outermost mask has popped its clip, and so are drawn over its whole subtree.
 */
using VelmorEngine.UI;

namespace VelmorEngine;

/// <summary>One walk through a canvas's tree, which hands the graphics to the batcher in order.</summary>
internal readonly struct CanvasPainter(Batcher batcher, List<(Graphic Graphic, float Alpha)> unmasked)
{
    public static void Paint(Canvas canvas, Batcher batcher)
    {
        using var unmasked = ScratchList<(Graphic, float)>.Borrow();
        // Starts from the parent because PaintTree multiplies in the canvas's own group; counted
        // twice, 0.5 would become 0.25.
        var alpha = CanvasGroup.AlphaAt(canvas.Transform.Parent);
        new CanvasPainter(batcher, unmasked.Items).PaintTree(canvas.Transform, alpha, isMasked: false);
    }

    private void PaintTree(Transform node, float alpha, bool isMasked)
    {
        alpha *= CanvasGroup.On(node)?.Alpha ?? 1;
        if (alpha <= 0)
            return;

        var (graphic, mask) = (Graphic.On(node), Mask.On(node));
        if (graphic is not null && mask is not { ShowsGraphic: false })
            PaintGraphic(graphic, alpha, isMasked);

        mask?.PushClip(batcher);
        foreach (var child in node.Children)
        {
            if (Canvas.Includes(child))
                PaintTree(child, alpha, isMasked || mask is not null);
        }

        if (mask is null)
            return;

        batcher.PopClip();
        // Inside another mask that one's clip still holds, so the list waits for the outermost.
        if (!isMasked)
            PaintUnmasked();
    }

    private void PaintGraphic(Graphic graphic, float alpha, bool isMasked)
    {
        if (isMasked && graphic.EscapesMasks)
            unmasked.Add((graphic, alpha));
        else
            graphic.Draw(batcher, alpha);
    }

    private void PaintUnmasked()
    {
        foreach (var (graphic, alpha) in unmasked)
            graphic.Draw(batcher, alpha);
        unmasked.Clear();
    }
}
