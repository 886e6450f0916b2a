using System.Diagnostics.CodeAnalysis;
using System.Text;
using VelmorEngine.Events;
using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>One line of text that the player edits while the field has the focus.</summary>
public sealed partial class InputField : Selectable
{
    private readonly EditBuffer buffer = new();
    private bool isEditing;

    /// <summary>Gives the character to put at that index in place of the one entered, or '\0' for none.</summary>
    public delegate char ValidateInput(string text, int index, char entered);

    /// <summary>Whether the keys belong to a field, so that the game should not take them as commands.</summary>
    public static bool IsAnyFocused => Focus.Holder?.GetComponent<InputField>() is { isEditing: true };

    /// <summary>The widget that shows the text.</summary>
    public Text? Label { get; set; }

    /// <summary>What shows while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Whether the text shows as dots, and cannot be copied.</summary>
    public bool IsPassword { get; set; }

    /// <summary>How many characters the field takes; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    public Color SelectionColor { get; set; } = new(0.35f, 0.55f, 1, 0.5f);

    /// <summary>A text that is set is cut to the limit like one that is typed, but is not validated.</summary>
    [AllowNull]
    public string Text
    {
        get => buffer.Text;
        set
        {
            // A listener that sets the text it was given must not throw the caret to the end.
            var text = Admit(value ?? "", "", "", validator: null);
            if (text == Text)
                return;

            buffer.Text = text;
            ValueChanged.Invoke(text);
        }
    }

    /// <summary>Asked about each character that the player types or pastes.</summary>
    public ValidateInput? Validator { get; set; }

    public VelmorEvent<string> ValueChanged { get; } = new();

    /// <summary>Raised when the field loses the focus, as it does on Enter, Escape and Tab.</summary>
    public VelmorEvent<string> EditingEnded { get; } = new();

    private static IWindow Window => Engine.Current.Platform.Window;

    public override void OnFocusGained()
    {
        if (isEditing || !HasFocus || !CanInteract)
            return;

        isEditing = true;
        buffer.SelectAll();
        Input.EventReceived += OnWindowEvent;
        Show();
    }

    public override void OnFocusLost()
    {
        if (!isEditing)
            return;

        isEditing = false;
        composition = "";
        Input.EventReceived -= OnWindowEvent;
        StopTextInput();
        EditingEnded.Invoke(Text);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (isEditing && !CanInteract)
            DropFocus();
        Show();
    }

    /// <summary>Puts what the player entered in place of the selection, unless all of it is refused.</summary>
    private void Enter(string entered)
    {
        var admitted = Admit(entered, Text[..buffer.SelectionStart], Text[buffer.SelectionEnd..], Validator);
        if (admitted.Length > 0)
            ReplaceSelection(admitted);
    }

    private void ReplaceSelection(string replacement)
    {
        var former = Text;
        buffer.ReplaceSelection(replacement);
        if (Text != former)
            ValueChanged.Invoke(Text);
    }

    /// <summary>As much of the entered text as may stand between the two others.</summary>
    private string Admit(string entered, string before, string after, ValidateInput? validator)
    {
        var room = CharacterLimit > 0 ? CharacterLimit - (before + after).EnumerateRunes().Count() : int.MaxValue;
        var admitted = new StringBuilder();
        foreach (var character in entered.EnumerateRunes().Where(character => !Rune.IsControl(character)))
        {
            if (room <= 0)
                break;

            var units = character.ToString();
            if (validator is not null)
                units = Validate(units, before + admitted + after, before.Length + admitted.Length, validator);
            admitted.Append(units);
            room -= Math.Sign(units.Length);
        }

        return admitted.ToString();
    }

    // The halves of a surrogate pair are asked about one by one, and go in together or not at all.
    private static string Validate(string units, string text, int index, ValidateInput validator)
    {
        var answer = string.Concat(units.Select((unit, place) => validator(text, index + place, unit)));
        return Rune.TryGetRuneAt(answer, 0, out var character) && !answer.Any(char.IsControl)
            ? character.ToString()
            : "";
    }
}
