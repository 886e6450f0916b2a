namespace Drossek;

/// <summary>One message of a typewriter box, with its voice, portrait, look and pace.</summary>
[Saved]
public sealed class Messages
{
    /// <summary>The text, with markup and time tags.</summary>
    public string Text = "";

    /// <summary>Seconds for each typed character; 0 shows the rest at once.</summary>
    public float TextSpeed = 0.2f;

    /// <summary>Seconds between the end of the typing and the automatic advance.</summary>
    public float FeedSpeed = 5;

    /// <summary>Played once as the message starts.</summary>
    public SoundClip? LongVoice;

    /// <summary>Short sounds, one of which is picked for each typed character.</summary>
    public SoundClip[] ShortVoice = [];

    public Sprite? Face;

    /// <summary>Whether the message advances by itself once it is typed.</summary>
    public bool DefaultFeed;

    public Font? ChangeFont;

    /// <summary>The size of the text; 0 keeps the size that it has.</summary>
    public int FontSize = 30;

    public Color TextColor = new(0, 0, 0, 0);

    /// <summary>
    /// Whether this showing advances by itself: set as the message starts, cleared when it is skipped.
    /// </summary>
    public bool AutoFeed;
}
