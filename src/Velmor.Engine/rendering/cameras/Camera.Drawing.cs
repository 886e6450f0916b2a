/*
 * Draws one camera's picture, with callbacks around it and image effects after it. Render tells
 * the listeners first, then draws straight into the target, or into a pool texture that
 * ApplyImageEffects passes along until the last effect writes the target. Draw gathers and sorts
 * what is seen, clears as ClearMode asks, and hands the drawables to the Batcher between Begin and
 * End. The drawables and static callbacks live in Compositor.Current, which the cameras share.
 */
namespace VelmorEngine;

public sealed partial class Camera
{
    /// <summary>Has cameras draw it from now on.</summary>
    public static void Show(IDrawable drawable) =>
        Compositor.Current.Drawables.Add(drawable ?? throw new ArgumentNullException(nameof(drawable)));

    public static void Hide(IDrawable drawable) => Compositor.Current.Drawables.Remove(drawable);

    internal void Render()
    {
        Tell(static (listener, camera) => listener.OnBeforeCull(camera));
        Raise(Compositor.Current.BeforeCull);
        // Read only now, because the callbacks above may still change TargetTexture.
        var target = TargetTexture;
        var (effects, isSourceRead) = SurveyImageEffects();
        if (effects == 0)
        {
            Draw(target);
        }
        else
        {
            var picture = RenderTexture.GetTemporary((int)PixelSize.X, (int)PixelSize.Y);
            try
            {
                // When the first effect ignores its source, nothing is collected or drawn, and
                // BeforeRender is not raised.
                if (isSourceRead)
                    Draw(picture);
            }
            finally
            {
                ApplyImageEffects(picture, target);
            }
        }

        Tell(static (listener, camera) => listener.OnAfterRender(camera));
        Raise(Compositor.Current.AfterRender);
    }

    private void Draw(RenderTexture? target)
    {
        using var seen = ScratchList<Sighting>.Borrow();
        // Collected before BeforeRender, so what its handlers show or hide misses this picture,
        // while WorldToClip, read later, still follows a camera that they move.
        Collect(seen.Items);
        Raise(Compositor.Current.BeforeRender);
        // Under ClearMode.Nothing the camera's own texture keeps its picture. A pool texture, told
        // apart by not being TargetTexture, becomes transparent, since it may hold an old picture.
        if (ClearMode == ClearMode.Color)
            Compositor.Current.Clear(target, BackgroundColor);
        else if (target is null)
            Compositor.Current.EnsureScreenCleared();
        else if (target != TargetTexture)
            Compositor.Current.Clear(target, Color.Clear);

        Batcher.Current.Begin(target, WorldToClip);
        foreach (var sighting in seen.Items)
            Log.Guard(static sighting => sighting.Drawable.Draw(Batcher.Current, sighting.Camera), sighting);
        Batcher.Current.End();
    }

    /// <summary>How many image effects run, and whether the first of them reads what the camera draws.</summary>
    private (int Count, bool IsSourceRead) SurveyImageEffects()
    {
        var (count, isSourceRead) = (0, true);
        foreach (var component in SceneObject.Components)
        {
            // The count goes up for running effects alone, and just the first finds it at 0.
            if (component is IImageEffect effect and Behaviour { IsRunning: true } && count++ == 0)
                isSourceRead = effect.ReadsSource;
        }

        return (count, isSourceRead);
    }

    /// <summary>Hands the picture from effect to effect, and every texture of the pool back when it is done.</summary>
    private void ApplyImageEffects(RenderTexture picture, RenderTexture? target)
    {
        using var effects = ScratchList<IImageEffect>.Borrow();
        foreach (var component in SceneObject.Components)
        {
            if (component is IImageEffect effect and Behaviour { IsRunning: true })
                effects.Items.Add(effect);
        }

        // The texture still owed to the pool. With effects A and B, A reads picture and writes a
        // temporary, picture goes back, B reads the temporary and writes target, and the temporary
        // goes back. Source then equals target, which is not the pool's to take.
        var source = picture;
        try
        {
            for (var index = 0; index < effects.Items.Count; index++)
            {
                var (effect, isLast) = (effects.Items[index], index == effects.Items.Count - 1);
                var destination = isLast ? target : RenderTexture.GetTemporary(source.Width, source.Height);
                try
                {
                    Log.Guard(static pair => pair.effect.RenderImage(pair.source, pair.destination),
                        (effect, source, destination));
                }
                finally
                {
                    RenderTexture.ReleaseTemporary(source);
                    source = destination!;
                }
            }
        }
        finally
        {
            if (source != target)
                RenderTexture.ReleaseTemporary(source);
        }
    }

    /// <summary>Calls the running listeners on the camera's object.</summary>
    private void Tell(Action<ICameraListener, Camera> call)
    {
        // Copied first, so that a listener may add or remove components without disturbing the
        // walk.
        using var listeners = ScratchList<ICameraListener>.Borrow();
        foreach (var component in SceneObject.Components)
        {
            if (component is ICameraListener listener and Behaviour { IsRunning: true })
                listeners.Items.Add(listener);
        }

        foreach (var listener in listeners.Items)
            Log.Guard(static pair => pair.call(pair.listener, pair.camera), (listener, call, camera: this));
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
            // Ranks sort upwards, so the distance is negated: of things 10 and 4 units ahead, -10
            // comes before -4. The id settles ties, which List.Sort would leave in no fixed order.
            seen.Add(new Sighting(this, drawable, (layer, order, queue, -distance, drawable.InstanceId)));
        }

        seen.Sort(static (left, right) => left.Rank.CompareTo(right.Rank));
    }

    /// <param name="Rank">There is no depth buffer: among equals the farther goes first, and then the older.</param>
    private readonly record struct Sighting(Camera Camera, IDrawable Drawable, (int, int, int, float, int) Rank);
}
