using VelmorEngine.UI;

/// <summary>Shows the sprites of a list on its image at a rate: in turn, at random, or once through.</summary>
public sealed class AnimeADT : ScriptComponent
{
    public delegate void OverDelegate();

    public enum SportsMode
    {
        RANDOMLOOP = 0,
        LOOP = 1,
        ONCE = 2,
        STOP = 3,
    }

    private UnsetReference missing;

    public SportsMode playMode { get; set; } = SportsMode.LOOP;

    public Sprite[] gameAnime { get; set; } = [];

    /// <summary>Sprites a second; at 0 nothing changes.</summary>
    public int fps { get; set; }

    public Sprite[] currentAnime { get; set; } = [];

    /// <summary>Seconds since the last sprite.</summary>
    public float currentTime { get; set; }

    /// <summary>The index of the next sprite to show.</summary>
    public int currentFrame { get; set; }

    public Image? mysprite { get; private set; }

    /// <summary>Called when a run of <see cref="SportsMode.ONCE"/> is over.</summary>
    public OverDelegate? MyOverDelegate { get; set; }

    /// <summary>Plays the list once, from its second sprite.</summary>
    public void Reset() => (playMode, currentTime, currentFrame) = (SportsMode.ONCE, 0, 1);

    public void Stop() => (playMode, currentTime, currentFrame) = (SportsMode.STOP, 0, 1);

    protected override void OnCreate()
    {
        mysprite = GetComponent<Image>();
        currentAnime = gameAnime;
    }

    // Periods are counted in fixed steps, so at 10 a second a float sum of 0.02 may take a sixth step to reach 0.1.
    protected override void OnFixedUpdate()
    {
        if (playMode == SportsMode.STOP || !missing.Check(mysprite, this, "Image"))
            return;
        currentTime += VelmorEngine.Time.Delta;
        if (currentTime < 1f / fps || currentAnime.Length == 0)
            return;
        switch (playMode)
        {
            case SportsMode.RANDOMLOOP:
                Show(Random.Shared.Next(currentAnime.Length));
                break;
            case SportsMode.LOOP:
                if (currentFrame == currentAnime.Length)
                    currentFrame = 0;
                Show(currentFrame++);
                break;
            case SportsMode.ONCE when currentFrame == currentAnime.Length:
                (currentFrame, playMode) = (0, SportsMode.STOP);
                MyOverDelegate?.Invoke();
                return;
            case SportsMode.ONCE:
                Show(currentFrame++);
                break;
        }

        currentTime = 0;
    }

    private void Show(int index) => mysprite!.Sprite = currentAnime[index];
}
