namespace VelmorEngine;

/// <summary>
/// The pool of render textures that effects borrow for a frame or a few. A spare texture that nobody asked for in
/// a while is destroyed, so a size that is no longer used does not hold its memory.
/// </summary>
internal sealed class TemporaryTextures : IDisposable
{
    private const int IdleFramesKept = 30;

    private readonly List<(RenderTexture Texture, int IdleFrames)> spare = [];
    private readonly HashSet<RenderTexture> lent = [];

    public TemporaryTextures() => Engine.Current.Schedule(FrameStage.End, Age);

    public static TemporaryTextures Current => Engine.Current.Service<TemporaryTextures>();

    public int LentCount => lent.Count;

    public RenderTexture Get(int width, int height, int depthBits)
    {
        var texture = TakeSpare(width, height, depthBits)
            ?? new RenderTexture(width, height, depthBits) { Name = "Temporary" };
        lent.Add(texture);
        return texture;
    }

    public void Release(RenderTexture texture)
    {
        if (!lent.Remove(texture))
            throw new InvalidOperationException($"The texture {texture.Width}x{texture.Height} is not lent out.");
        if (!texture.IsDestroyed)
            spare.Add((texture, 0));
    }

    /// <summary>Destroys every texture of the pool, those still lent out too.</summary>
    public void Dispose()
    {
        foreach (var texture in spare.Select(entry => entry.Texture).Concat(lent))
            texture.DestroyNow();
        spare.Clear();
        lent.Clear();
    }

    private RenderTexture? TakeSpare(int width, int height, int depthBits)
    {
        for (var index = 0; index < spare.Count; index++)
        {
            var texture = spare[index].Texture;
            if (texture.Width == width && texture.Height == height && texture.DepthBits == depthBits
                && !texture.IsDestroyed)
            {
                spare.RemoveAt(index);
                return texture;
            }
        }

        return null;
    }

    private void Age()
    {
        for (var index = spare.Count - 1; index >= 0; index--)
        {
            var (texture, idle) = spare[index];
            if (idle < IdleFramesKept && !texture.IsDestroyed)
            {
                spare[index] = (texture, idle + 1);
                continue;
            }

            spare.RemoveAt(index);
            texture.Destroy();
        }
    }
}
