using VelmorEngine.UI;
using VelmorEngine.Video;

/// <summary>Plays the logo clip once as the logo scene starts, and then shows the rest of the scene.</summary>
public class LogoVideo : ScriptComponent
{
    // Screens up to this shape fit the canvas to their height; wider ones fit it to their width.
    private const float NarrowestWide = 1.59f;

    public VideoPlayer? vp;
    public VideoClip? karvud_clip;
    public SceneObject[] show_list = [];
    public CanvasScaler? canvas_scaler;

    [NotSaved]
    public bool isKarvudPlayed;

    /// <summary>Plays the logo clip from its start.</summary>
    public void PlayKarvudVedio()
    {
        vp!.Clip = karvud_clip;
        vp.Play();
    }

    /// <summary>Shows what comes after the logo, and takes the logo away.</summary>
    public void DeleteVedeoContinue()
    {
        foreach (var item in show_list)
            item?.SetActive(true);
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        var ratio = (float)Screen.Width / Screen.Height;
        Log.Info($"tmp:{ratio}");
        if (canvas_scaler != null)
            canvas_scaler.Match = ratio <= NarrowestWide ? 1 : 0;

        if (vp == null)
        {
            DeleteVedeoContinue();
            return;
        }

        vp.SeekCompleted += static _ => { };
        vp.ClockResynced += static (_, _) => { };
        vp.Prepared += static _ => { };
        vp.LoopPointReached += OnLoopPointReached;

        // The player has logged why; the boot goes on as if the clip had played.
        vp.ErrorReceived += (_, _) => DeleteVedeoContinue();
        isKarvudPlayed = true;
        PlayKarvudVedio();
    }

    private void OnLoopPointReached(VideoPlayer source)
    {
        Log.Info("loopPointReached   ");
        if (isKarvudPlayed)
        {
            DeleteVedeoContinue();
        }
        else
        {
            isKarvudPlayed = true;
            PlayKarvudVedio();
        }
    }
}
