namespace VelmorEngine;

public sealed partial class Camera
{
    /// <summary>Has cameras draw it from now on.</summary>
    public static void Show(IDrawable drawable) =>
        Compositor.Current.Drawables.Add(drawable ?? throw new ArgumentNullException(nameof(drawable)));

    public static void Hide(IDrawable drawable) => Compositor.Current.Drawables.Remove(drawable);

    internal void Render()
    {
        using var seen = ScratchList<Sighting>.Borrow();
        Collect(seen.Items);
        if (ClearMode == ClearMode.Color)
            Compositor.Current.Clear(TargetTexture, BackgroundColor);
        else if (TargetTexture is null)
            Compositor.Current.EnsureScreenCleared();

        Batcher.Current.Begin(TargetTexture, WorldToClip);
        foreach (var sighting in seen.Items)
            Log.Guard(static sighting => sighting.Drawable.Draw(Batcher.Current, sighting.Camera), sighting);
        Batcher.Current.End();
    }

    private void Collect(List<Sighting> seen)
    {
        var (eye, forward) = (Transform.Position, Transform.Forward);
        foreach (var drawable in Compositor.Current.Drawables)
        {
            if (!drawable.IsSeenBy(this))
                continue;

            var distance = Vector3.Dot(drawable.SceneObject.Transform.Position - eye, forward);
            var (layer, order, queue) = drawable.DrawOrder;
            seen.Add(new Sighting(this, drawable, (layer, order, queue, -distance, drawable.InstanceId)));
        }

        seen.Sort(static (left, right) => left.Rank.CompareTo(right.Rank));
    }

    /// <param name="Rank">There is no depth buffer: among equals the farther goes first, and then the older.</param>
    private readonly record struct Sighting(Camera Camera, IDrawable Drawable, (int, int, int, float, int) Rank);
}
