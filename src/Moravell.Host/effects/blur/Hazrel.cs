using System.Diagnostics.CodeAnalysis;

namespace Hazrel;

/// <summary>
/// Blurs its camera's picture after it is drawn. With <see cref="HazrelBase.captureOneFrame"/> it blurs only the
/// first picture after it is enabled, and shows that one blurred picture from then on.
/// </summary>
public sealed class Hazrel : HazrelBase, IImageEffect
{
    /// <summary>The reduced picture of this frame, held from frame to frame while a capture is kept.</summary>
    [NotSaved]
    public RenderTexture? rt { get; private set; }

    /// <summary>Switching it off lets a held picture go at once, so that the next frame blurs again.</summary>
    public override bool captureOneFrame
    {
        get => base.captureOneFrame;
        set
        {
            base.captureOneFrame = value;
            if (!value)
                LetGo();
        }
    }

    /// <summary>A held picture is shown in place of the camera's.</summary>
    public bool ReadsSource => !IsShowingHeld;

    [MemberNotNullWhen(true, nameof(rt))]
    private bool IsShowingHeld => captureOneFrame && captureFlag && rt != null;

    public void RenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (IsShowingHeld)
        {
            Blitter.Copy(rt, destination);
            return;
        }

        if (!IsReady)
        {
            Blitter.Copy(source, destination);
            return;
        }

        var (width, height) = Reduced(source.Width, source.Height);
        var reduced = RenderTexture.GetTemporary(width, height);
        var isHeld = false;
        try
        {
            Blitter.Copy(source, reduced);
            Show(source, reduced, destination);
            isHeld = captureOneFrame;
        }
        finally
        {
            if (isHeld)
                (rt, captureFlag) = (reduced, true);
            else
                RenderTexture.ReleaseTemporary(reduced);
        }
    }

    protected override void OnEnable()
    {
        Log.Info("Hazrel OnEnable");
        LetGo();
    }

    protected override void OnDisable() => LetGo();

    private void Show(RenderTexture source, RenderTexture reduced, RenderTexture? destination)
    {
        switch (renderMode)
        {
            // The blur stays at the reduced size and is stretched once: a held picture must be the blurred one, and
            // a last pass over the full screen would cost more than the copy.
            case RenderMode.Screen:
                Blur(reduced, reduced);
                Blitter.Copy(reduced, destination);
                break;
            case RenderMode.UI:
                Blur(reduced, reduced);
                FeedUI(reduced);
                Blitter.Copy(source, destination);
                break;
            case RenderMode.OnlyUI:
                Blur(reduced, reduced);
                FeedUI(reduced);
                break;
            default:
                Blitter.Copy(source, destination);
                break;
        }
    }

    /// <summary>Gives a held picture back to the pool, and goes live.</summary>
    private void LetGo()
    {
        if (rt != null)
            RenderTexture.ReleaseTemporary(rt);
        (rt, captureFlag) = (null, false);
    }
}
