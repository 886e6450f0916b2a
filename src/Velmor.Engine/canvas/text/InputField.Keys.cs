/*
 * Turns window events into edits of the buffer while the field is being edited. OnFocusGained
 * subscribes OnWindowEvent and OnFocusLost removes it again. Keys go on to OnKey, which moves the
 * caret, deletes, uses the clipboard or passes the focus on. Typed and pasted text both go through
 * Enter, which applies the limit and the validator, while deletions go straight to
 * ReplaceSelection.
 */
namespace VelmorEngine.UI;

public sealed partial class InputField
{
    /// <summary>What an input method is still composing. It is shown, but is not part of the text.</summary>
    private string composition = "";

    private static bool IsShiftHeld => Input.IsKeyHeld(Key.Shift);

    // With Alt as well it is how some keyboards type their further characters.
    private static bool IsControlHeld => Input.IsKeyHeld(Key.Control) && !Input.IsKeyHeld(Key.Alt);

    // A password is one word, so that the caret does not betray its blanks.
    private int PlaceBefore => !IsControlHeld ? buffer.PreviousCharacter : IsPassword ? 0 : buffer.PreviousWord;

    private int PlaceAfter => !IsControlHeld ? buffer.NextCharacter : IsPassword ? Text.Length : buffer.NextWord;

    private void OnWindowEvent(WindowEvent windowEvent)
    {
        if (!isEditing)
            return;

        switch (windowEvent.Kind)
        {
            case WindowEventKind.TextComposed:
                composition = windowEvent.Text ?? "";
                break;
            case WindowEventKind.TextEntered:
                // Cleared first, since the entered text takes its place; left standing, it would
                // keep every later key from OnKey.
                composition = "";
                Enter(windowEvent.Text ?? "");
                break;
            // While something is being composed, its keys belong to the input method; Backspace
            // would otherwise delete from the text as well.
            case WindowEventKind.KeyDown when composition.Length == 0:
                OnKey(windowEvent.Key);
                break;
        }
    }

    private void OnKey(Key key)
    {
        // With characters 2 to 5 selected, plain Left puts the caret at 2 and plain Right at 5,
        // rather than one character on from the caret.
        var collapses = buffer.HasSelection && !IsShiftHeld && !IsControlHeld;
        switch (key)
        {
            case Key.Left: buffer.MoveCaret(collapses ? buffer.SelectionStart : PlaceBefore, IsShiftHeld); break;
            case Key.Right: buffer.MoveCaret(collapses ? buffer.SelectionEnd : PlaceAfter, IsShiftHeld); break;
            case Key.Home or Key.Up: buffer.MoveCaret(0, IsShiftHeld); break;
            case Key.End or Key.Down: buffer.MoveCaret(Text.Length, IsShiftHeld); break;
            case Key.Backspace: DeleteTo(PlaceBefore); break;
            case Key.Delete: DeleteTo(PlaceAfter); break;
            case Key.Enter or Key.Escape: DropFocus(); break;
            case Key.Tab: FocusNeighbour(IsShiftHeld ? -1 : 1); break;
            case Key.A when IsControlHeld: buffer.SelectAll(); break;
            case Key.C when IsControlHeld: TryCopy(); break;
            case Key.X when IsControlHeld: Cut(); break;
            case Key.V when IsControlHeld: Enter(Window.ClipboardText); break;
        }
    }

    /// <summary>Deletes the selection, or without one all from the caret to that place.</summary>
    private void DeleteTo(int place)
    {
        if (!buffer.HasSelection)
            buffer.MoveCaret(place, selects: true);
        ReplaceSelection("");
    }

    private bool TryCopy()
    {
        if (IsPassword || !buffer.HasSelection)
            return false;

        Window.ClipboardText = buffer.Selection;
        return true;
    }

    private void Cut()
    {
        // A refused copy deletes nothing, so a password is not lost without reaching the
        // clipboard.
        if (TryCopy())
            ReplaceSelection("");
    }

    private void FocusNeighbour(int step)
    {
        var fields = Transform.Root.SceneObject.GetComponentsInTree<InputField>().ToList();
        fields.RemoveAll(each => !each.CanInteract);
        // Adding the count keeps the index from going negative: from field 0 of 3, a step of -1
        // gives (0 - 1 + 3) % 3 = 2, the last.
        if (fields.Count > 1)
            fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].TakeFocus();
        else
            DropFocus();
    }
}
