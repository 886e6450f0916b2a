using VelmorEngine.UI;

namespace Drossek;

/// <summary>
/// Types a sequence of messages into a text one character at a time, with a portrait, a voice and blips, and moves on
/// by itself or at a click or a key. It switches itself off after the last message.
/// </summary>
public sealed partial class Lirrup_text : ScriptComponent
{
    private const string RoutineName = "string_send";
    private const float StartDelay = 0.05f;

    public Text? TargetText;
    public Image? TargetImage;
    public Font? DefaultFont;

    /// <summary>Whether the box starts its messages by itself, rather than from <see cref="MessageStart"/>.</summary>
    public bool AutoStart;

    /// <summary>Whether a press of the primary button advances.</summary>
    public bool MouseFeed;

    /// <summary>The key that advances, if any.</summary>
    public Key SkipKey;

    /// <summary>The portrait between messages and at the end.</summary>
    public Sprite? DefaultSplite;

    /// <summary>The characters that make no blip.</summary>
    public string NotPronunciation = "";

    /// <summary>Whether the box falls silent and switches itself off after its last message.</summary>
    public bool EndStopThis = true;

    public Dictionary[] Dictionary = [];
    public Messages[] Messages = [];

    private int mes_num;
    private int mes_num_now;
    private SoundSource? audioSource;
    private bool col_flg;
    private int s_c;
    private List<float>? defa_t_sp;
    private bool t_end_flg;
    private bool t_start_flg;

    /// <summary>
    /// Whether the routine waits with its message shown whole: after its last character, or before it advances by
    /// itself.
    /// </summary>
    private bool isShownWhole;

    private readonly Random blips = new();

    /// <summary>Starts the messages from the first.</summary>
    public void MessageStart()
    {
        Enabled = true;
        TargetText ??= GetComponent<Text>();
        audioSource = GetComponent<SoundSource>();
        (mes_num, mes_num_now, t_end_flg, t_start_flg, s_c) = (Messages.Length, 0, false, false, 0);

        // Kept from the first start, so that a skip, which sets a speed to 0, is undone to the speed first given.
        defa_t_sp ??= [];
        defa_t_sp.AddRange(Messages.Select(message => message.TextSpeed));
        ReplaceTexts();
        if (!col_flg)
            RestartTyping();
    }

    protected override void OnStart() => StartRoutine(StartLater());

    private System.Collections.IEnumerator StartLater()
    {
        yield return Wait.Seconds(StartDelay);
        if (AutoStart)
        {
            MessageStart();
        }
        else
        {
            audioSource?.Stop();
            Enabled = false;
        }
    }

    private void ReplaceTexts()
    {
        foreach (var message in Messages)
        {
            foreach (var entry in Dictionary.Where(entry => entry.BeforeConversion is { Length: > 0 }))
                message.Text = message.Text.Replace(
                    entry.BeforeConversion, entry.AfterConversion ?? "", StringComparison.Ordinal);
        }
    }

    private void RestartTyping()
    {
        StopRoutine(RoutineName);
        StartRoutine(string_send(), RoutineName);
    }

    /// <summary>
    /// Clears the text and the portrait, and with <see cref="EndStopThis"/> falls silent and switches off.
    /// </summary>
    private void Close()
    {
        ClearText();
        if (EndStopThis)
        {
            audioSource?.Stop();
            Enabled = false;
        }
    }

    private void ClearText()
    {
        if (TargetText != null)
            TargetText.Content = "";
        if (TargetImage != null)
            TargetImage.Sprite = DefaultSplite;
    }
}
