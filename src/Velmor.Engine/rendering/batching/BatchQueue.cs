namespace VelmorEngine;

/// <summary>
/// The draw calls of one pass. A piece joins an earlier call like it unless something in between overlaps it,
/// so a list that alternates pictures and texts takes two calls and still looks as if it were drawn in order.
/// </summary>
internal sealed class BatchQueue
{
    // Bounds the search on a screen where nothing is alike.
    private const int FarthestLookBack = 32;

    // Those from count on are spare, and keep their buffers for later frames.
    private readonly List<Batch> batches = [];
    private int count;

    public Batch BatchFor(in DrawState state, PixelArea area)
    {
        for (var index = count - 1; index >= Math.Max(count - FarthestLookBack, 0); index--)
        {
            if (batches[index].State == state)
                return batches[index];
            if (batches[index].Overlaps(area))
                break;
        }

        if (count == batches.Count)
            batches.Add(new Batch());
        batches[count].Reset(state);
        return batches[count++];
    }

    public void Clear()
    {
        // A spare batch that still named its texture would keep it from being unloaded.
        while (count > 0)
            batches[--count].Reset(default);
    }

    public void Submit(IGraphics graphics, RenderTexture? target, in Matrix4x4 worldToClip)
    {
        for (var index = 0; index < count; index++)
        {
            var batch = batches[index];
            new DrawCall(target, worldToClip, batch.State).Submit(graphics, batch.Vertices, batch.Indices);
        }

        Clear();
    }
}
