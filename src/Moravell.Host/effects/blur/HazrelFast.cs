namespace Hazrel;

/// <summary>
/// Has its camera draw straight into a reduced texture, and blurs that after the camera is done, which saves the
/// copy of the full picture that <see cref="Hazrel"/> makes. It blurs every frame.
/// </summary>
public sealed class HazrelFast : HazrelBase, ICameraListener
{
    [NotSaved]
    public Camera? m_Camera { get; private set; }

    /// <summary>What the camera draws into during one frame.</summary>
    [NotSaved]
    public RenderTexture? rt { get; private set; }

    public void OnBeforeCull(Camera camera)
    {
        if (camera != m_Camera || blurMaterial == null || UIMaterial == null)
            return;

        var (width, height) = Reduced(Screen.Width, Screen.Height);
        rt = RenderTexture.GetTemporary(width, height, 24);
        camera.TargetTexture = rt;
    }

    public void OnAfterRender(Camera camera)
    {
        if (camera != m_Camera || rt == null)
            return;

        var drawn = rt;
        rt = null;
        camera.TargetTexture = null;
        try
        {
            Show(drawn);
        }
        finally
        {
            RenderTexture.ReleaseTemporary(drawn);
        }
    }

    protected override void OnEnable() => m_Camera = GetComponent<Camera>();

    // Switched off while its camera draws, it would hear no end of it: the camera goes back to the screen at once.
    protected override void OnDisable()
    {
        if (rt == null)
            return;

        if (m_Camera != null && m_Camera.TargetTexture == rt)
            m_Camera.TargetTexture = null;
        RenderTexture.ReleaseTemporary(rt);
        rt = null;
    }

    private void Show(RenderTexture drawn)
    {
        if (iterations <= 0)
        {
            Blitter.Copy(drawn, null);
            return;
        }

        switch (renderMode)
        {
            case RenderMode.Screen:
                Blur(drawn, null);
                break;
            case RenderMode.UI:
                Blur(drawn, drawn);
                FeedUI(drawn);
                Blitter.Copy(drawn, null, blurMaterial, 0);
                break;
            case RenderMode.OnlyUI:
                Blur(drawn, drawn);
                FeedUI(drawn);
                break;
        }
    }
}
