using Velmor.Gestures;
using VelmorEngine.UI;

namespace Qelt;

/// <summary>
/// What the two modal boxes share: a main text, up to two buttons with their actions, and a close by itself.
/// The box stays where it is while scenes change, so it goes on a canvas of its own.
/// </summary>
public abstract class MessageBox : GBehaviour
{
    /// <summary>Seconds until the box closes by itself. At 0 or less it waits for a button.</summary>
    [NotSaved]
    public float autoCloaseTick = -1;

    protected Text content = null!;
    protected JButton b1 = null!;
    protected JButton b2 = null!;
    protected Action? onClickB1;
    protected Action? onClickB2;

    protected abstract string ContentPath { get; }

    protected abstract string FirstButtonPath { get; }

    protected abstract string SecondButtonPath { get; }

    /// <summary>Opens the box with the text, over a locked screen.</summary>
    public void Open(string c, float tick)
    {
        GestureManager.IsEnabled = true;
        SceneObject.SetActive(true);
        content.Content = c;
        autoCloaseTick = tick;
        GB.LockUI = true;
    }

    public void ShowFirst(Action? action, string s)
    {
        PlaceFirstButton(isAlone: true);
        Show(b1, s);
        onClickB1 = action;
    }

    public void ShowSecond(Action? action, string s)
    {
        PlaceFirstButton(isAlone: false);
        Show(b2, s);
        onClickB2 = action;
    }

    /// <summary>
    /// The first button's click: its action runs while the box is still open, and the box closes after it.
    /// </summary>
    public void ClickFirst() => Click(onClickB1);

    /// <inheritdoc cref="ClickFirst"/>
    public void ClickSecond() => Click(onClickB2);

    /// <summary>Closes the box without running an action. The actions stay for a later click.</summary>
    public void CloseWithoutAction()
    {
        HideButtons();
        Close();
    }

    /// <summary>Moves the first button for a question with one button or with two. Called before it shows.</summary>
    protected virtual void PlaceFirstButton(bool isAlone) { }

    protected virtual void FindParts() { }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        content = Transform.Require<Text>(ContentPath);
        b1 = Transform.Require<JButton>(FirstButtonPath);
        b2 = Transform.Require<JButton>(SecondButtonPath);
        FindParts();
        b1.OnClick = _ => ClickFirst();
        b2.OnClick = _ => ClickSecond();
        HideButtons();
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (autoCloaseTick <= 0)
            return;

        autoCloaseTick -= Time.UnscaledDelta;
        if (autoCloaseTick < 0)
            Close();
    }

    // A box left open without its buttons would keep the lock, and with it every button of the game, for good.
    private void Click(Action? action)
    {
        HideButtons();
        try
        {
            action?.Invoke();
        }
        finally
        {
            if (action is not null)
                onClickB1 = onClickB2 = null;
            Close();
        }
    }

    private static void Show(JButton button, string caption)
    {
        button.SceneObject.SetActive(true);
        button.Lb?.Content = caption;
    }

    private void HideButtons()
    {
        b1.SceneObject.SetActive(false);
        b2.SceneObject.SetActive(false);
    }

    private void Close()
    {
        GB.LockUI = false;
        SceneObject.SetActive(false);
    }
}
