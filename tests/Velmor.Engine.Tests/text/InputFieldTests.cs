/*
 * Drives an input field through the window, with typed text, key shortcuts and mouse clicks, and
 * checks its text, its events and what is drawn. The constructor adds a field, records its events
 * and clicks it, so each test begins with an empty field that has the focus. Type and Tap queue
 * input and then step the engine, since the field reacts only in a step. The events list holds
 * just what the first field tells; those made later by AddField have no listeners.
 */
using VelmorEngine.UI;

namespace VelmorEngine.Tests;

public sealed class InputFieldTests : IDisposable
{
    /// <summary>The screen x at which the label begins. Each Chinese character is 20 wide, and it holds ten.</summary>
    private const float LabelLeft = 540;

    private readonly HeadlessEngine engine = new();
    private readonly RectangleTransform canvas = CanvasKit.NewCanvas();
    private readonly List<string> events = [];
    private readonly InputField input;

    public InputFieldTests()
    {
        input = AddField(0);
        input.ValueChanged.AddListener(text => events.Add(text));
        input.EditingEnded.AddListener(text => events.Add($"ended {text}"));
        engine.Click(input);
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("ab", "Left", "a|b")]
    [InlineData("a😀e\u0301", "Backspace Left", "a|😀")]
    [InlineData("😀b", "Home Delete Backspace", "|b")]
    [InlineData("abc", "Shift+Left Shift+Left", "a|")]
    [InlineData("abc", "Shift+Home Right Delete Right", "abc|")]
    [InlineData("one two ", "Control+Backspace", "one |")]
    [InlineData("one two", "Home Control+Right Control+Shift+Right", "one|")]
    [InlineData("ab", "Shift+Left Control+X Home Control+V", "b|a")]
    [InlineData("ab", "Control+A Control+C End Control+V", "abab|")]
    [InlineData("a\r\nb\t\0", "Control+Alt+A", "ab|")]
    public void KeysMoveTheCaretAndEdit(string typed, string keys, string withCaret)
    {
        // The typed mark shows the caret, and it replaces a selection: in "abc", Shift+Left twice
        // selects "bc", so "a|" is left. Backspace takes a letter with its accent as one, and Left
        // passes both halves of an emoji. Control+Alt+A must not select all, or the mark would
        // replace "ab".
        Type(typed);
        Tap(keys);
        Type("|");
        Assert.Equal(withCaret, input.Text);
    }

    [Fact]
    public void TheMousePlacesTheCaretAndSelects()
    {
        Type("一二三，四五");
        engine.StepSeconds(1);
        // The press at 42 lies just past the second character and the release at 22 just past the
        // first, so the one between is selected.
        engine.Drag(new(LabelLeft + 42, 360), new(-20, 0));
        Tap("Control+C");
        Assert.Equal("二", engine.Window.ClipboardText);

        // 103 lies within the word after the comma. The double click selects that word whole, and
        // the next typed character replaces it.
        engine.Window.Click(new(LabelLeft + 103, 360));
        engine.Window.Click(new(LabelLeft + 103, 360));
        engine.Step(2);
        Type("六");
        Assert.Equal("一二三，六", input.Text);
    }

    [Fact]
    public void ACompositionShowsButCountsOnlyOnceItIsCommitted()
    {
        Assert.True(input.Placeholder!.Enabled);
        engine.Window.Send(new(WindowEventKind.TextComposed) { Text = "ni" });
        // This Enter belongs to the composition: it must not end the edit, or an "ended" would
        // come first in the events.
        Tap("Enter");
        Assert.Equal(("", "ni", false), (input.Text, input.Label!.Content, input.Placeholder.Enabled));

        Type("你");
        Assert.Equal(LabelLeft + 20, engine.Window.TextInputArea!.Value.X, 0.1);
        Tap("Enter");
        // The second Enter ended the edit, so this character must reach no field.
        Type("好");
        Assert.Equal(["你", "ended 你"], events);
        Assert.Null(engine.Window.TextInputArea);
    }

    [Fact]
    public void APasswordShowsDotsAndNeverReachesTheClipboard()
    {
        input.IsPassword = true;
        Type("a b");
        // Cutting must leave the text as well as the clipboard untouched.
        Tap("Control+A Control+C Control+X");
        Assert.Equal(("a b", "•••", ""), (input.Text, input.Label!.Content, engine.Window.ClipboardText));
    }

    [Fact]
    public void TheLimitAndTheValidatorJudgeEachCharacter()
    {
        List<string> asked = [];
        input.CharacterLimit = 4;
        input.Validator = (text, index, entered) =>
        {
            // The validator sees the text before the character goes in, and a '\0' from it refuses
            // the character.
            asked.Add(text.Insert(index, "|"));
            return char.IsDigit(entered) ? '\0' : char.ToUpperInvariant(entered);
        };
        Type("z");
        Tap("Home");
        Type("a1");
        Assert.Equal(["|", "|Z", "A|Z"], asked);

        Type("😀bc");
        Tap("Control+A");
        Type("7");
        // Setting the text from code obeys the limit but does not ask the validator, which would
        // refuse these digits. The 7 typed before it was refused without deleting the selection,
        // so it raised no event. The limit counts an emoji as one character: "A😀BZ" is full, and
        // the c is dropped.
        input.Text = "1234567";
        Assert.Equal(["Z", "AZ", "A😀BZ", "1234"], events);
    }

    [Fact]
    public void ALongTextScrollsToItsCaretIsCutToTheFieldAndAllocatesNothingAtRest()
    {
        Type("<b>" + new string('字', 30));
        // The text is far wider than the label's 200, so the caret stays at the right edge and the
        // text moves instead.
        Assert.Equal(LabelLeft + 200, engine.Window.TextInputArea!.Value.X, 0.1);
        Assert.All(engine.Graphics.Draws, draw => Assert.InRange(draw.Call.State.Scissor.Width, 200, 206));
        // Three letters of the tag and 30 characters: the field shows markup as typed. The caret
        // has no page and is not counted.
        Assert.Equal(33, DrawnQuad.AllOf(engine).Count(quad => quad.Page is not null));

        Tap("Home");
        Assert.Equal(LabelLeft, engine.Window.TextInputArea!.Value.X, 0.1);

        engine.StepSeconds(1);
        Assert.Equal(0, Allocations.Fewest(() => engine.StepSeconds(1)));
    }

    [Fact]
    public void TabVisitsTheUsableFieldsAndEveryWayOfLeavingEndsTheEditOnce()
    {
        var (locked, second, third) = (AddField(-50), AddField(-100), AddField(-150));
        locked.Interactable = false;
        Tap("Tab");
        Type("b");
        // From the second field, going back reaches the first and then wraps to the third. The
        // next Tab wraps forward to the first.
        Tap("Shift+Tab Shift+Tab");
        Type("c");
        Tap("Tab");
        Assert.Equal(("b", "c", true), (second.Text, third.Text, InputField.IsAnyFocused));

        engine.Click(locked);
        Assert.False(InputField.IsAnyFocused);

        input.TakeFocus();
        input.SceneObject.DestroyNow();
        Type("x");
        // The first field was left by Tab, by Shift+Tab, by the click on the locked field and by
        // its destruction.
        Assert.Equal(Enumerable.Repeat("ended ", 4), events);
        Assert.Null(engine.Window.TextInputArea);
    }

    private InputField AddField(float y)
    {
        var added = canvas.AddImage("Field", 0, y, 220, 40).Add<InputField>();
        added.GetComponent<Image>()!.Color = Color.Clear;
        added.Label = added.AddChild("Label", 0, 0, 200, 30).Add<Text>();
        added.Placeholder = added.AddChild("Hint", 0, 0, 200, 30).Add<Text>();
        return added;
    }

    private void Type(string text)
    {
        engine.Window.Type(text);
        engine.Step();
    }

    private void Tap(string shortcuts)
    {
        // Spaces part the shortcuts and plus signs the keys held together. A name that is no Key
        // throws. The single step comes after all of them, so they arrive in one frame.
        foreach (var shortcut in shortcuts.Split(' '))
            engine.Window.Tap([.. shortcut.Split('+').Select(Enum.Parse<Key>)]);
        engine.Step();
    }
}
