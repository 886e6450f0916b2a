using System.Collections;

/// <summary>Shows one picture after another on its mesh, each for a while.</summary>
public sealed class LcPlayPNG : ScriptComponent
{
    private UnsetReference missing;

    public Texture[] pngList { get; set; } = [];

    /// <summary>The index of the picture shown last.</summary>
    public int totalPin { get; set; }

    public MeshRenderer? renders { get; private set; }

    /// <summary>Seconds of each picture.</summary>
    public float changeSpeed { get; set; } = 2;

    /// <summary>Seconds left of the picture shown.</summary>
    public float currTime { get; set; }

    /// <summary>Starts again at the first picture after the last; otherwise the last stays.</summary>
    public bool isLoop { get; set; } = true;

    protected override void OnCreate()
    {
        renders = GetComponent<MeshRenderer>();
        currTime = changeSpeed;
    }

    protected override void OnStart() => StartRoutine(Flip());

    // The first picture is the material's own until the list wraps: the first change shows the second.
    private IEnumerator Flip()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (pngList is not { Length: > 0 })
                continue;
            currTime -= VelmorEngine.Time.Delta;
            if (currTime > 0)
                continue;
            totalPin += 1;
            if (totalPin >= pngList.Length)
            {
                totalPin = 0;
                if (!isLoop)
                    yield break;
            }

            if (missing.Check(renders, this, "MeshRenderer"))
                renders!.Material.MainTexture = pngList[totalPin];
            currTime = changeSpeed;
        }
    }
}
