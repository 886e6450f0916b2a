/*
 * Brings the label and placeholder in line with the edit buffer and the text being composed, and
 * tells the window where the caret is while editing. Show leads the way: the label gets its
 * content first, because the scroll is then measured from its layout, and the caret's place is
 * announced last.
 */
namespace VelmorEngine.UI;

public sealed partial class InputField
{
    private const char PasswordDot = '•';
    private const float BlinkPeriod = 1;

    /// <summary>
    /// What the label last showed. Any difference renews its content and restarts the blink, so the
    /// caret is visible right after a keystroke or move.
    /// </summary>
    private (string Text, string Composition, int Caret, int Anchor, bool IsPassword, bool IsEditing, Text Label) shown;
    private float shownSince;
    private float scroll;

    /// <summary>Where the window was last told that the caret is.</summary>
    private Rect? announcedCaret;

    private Range ShownComposition => buffer.SelectionStart..(buffer.SelectionStart + composition.Length);

    /// <summary>
    /// While composing, the caret sits after the composed text: a selection starting at 3 and 2
    /// composed characters put it at 5.
    /// </summary>
    private int ShownCaret => composition.Length > 0 ? ShownComposition.End.Value : buffer.Caret;

    private void Show()
    {
        if (Placeholder != null)
            Placeholder.Enabled = Text.Length + composition.Length == 0;
        if (Label != null)
            ShowOn(Label);
        if (isEditing)
            AnnounceCaret();
    }

    private void ShowOn(Text label)
    {
        var state = (Text, composition, buffer.Caret, buffer.Anchor, IsPassword, isEditing, label);
        if (state != shown)
        {
            (shown, shownSince) = (state, Time.RealTime);
            label.Content = ShownText();
            label.Marks = new EditMarks(scroll);
        }

        scroll = isEditing ? ScrollThatShowsCaret(label) : 0;
        label.Marks = isEditing ? EditingMarks() : new EditMarks(scroll);
    }

    private string ShownText()
    {
        // The composition stands in for the selection without entering the buffer: "hello" with
        // 1..3 selected and "xy" composed shows "hxylo".
        var text = composition.Length > 0
            ? Text[..buffer.SelectionStart] + composition + Text[buffer.SelectionEnd..]
            : Text;
        // One dot per character keeps caret and selection indices valid.
        return IsPassword ? new string(PasswordDot, text.Length) : text;
    }

    private float ScrollThatShowsCaret(Text label)
    {
        var width = Math.Max(label.Rectangle.Rect.Width, 0);
        var (caret, end) = (label.Layout.OffsetOf(ShownCaret), label.Layout.OffsetOf(label.Content.Length));
        // The inner clamp scrolls just far enough to show the caret, the outer one stops at the
        // text's ends. With width 100, caret 250, end 300 and scroll 0, the inner range is 150 to
        // 250, so the result is 150.
        return Math.Clamp(Math.Clamp(scroll, caret - width, caret), 0, Math.Max(end - width, 0));
    }

    private EditMarks EditingMarks() => new(scroll)
    {
        Caret = (Time.RealTime - shownSince) % BlinkPeriod < BlinkPeriod / 2 ? ShownCaret : null,
        Selection = composition.Length > 0 ? default : buffer.SelectionStart..buffer.SelectionEnd,
        SelectionColor = SelectionColor,
        Composition = ShownComposition,
    };

    private void AnnounceCaret()
    {
        var (space, box) = Label != null
            ? (Label.Transform, Label.BoxOf(ShownCaret..ShownCaret))
            : (Transform, Rectangle.Rect);
        var min = ScreenPoints.FromWorld(space.ToWorld(new Vector3(box.Min, 0)), CanvasCamera);
        var max = ScreenPoints.FromWorld(space.ToWorld(new Vector3(box.Max, 0)), CanvasCamera);
        var caret = new Rect(min, max - min);
        // Show may run again with the caret unmoved, so the window hears only of changes.
        if (caret != announcedCaret)
            Window.StartTextInput(caret);
        announcedCaret = caret;
    }

    private void StopTextInput()
    {
        // Forgetting the place makes the next announcement start text input again, even if the
        // caret is where it was.
        announcedCaret = null;
        Window.StopTextInput();
    }
}
