/*
 * Tests a button that tells clicks, long presses, repeats and drags apart and reports them to Lua
 * functions. The constructor builds a button named Ok and a Lua function, note, whose callbacks
 * append a word to the shared table heard. A test sets callbacks from Lua, moves the pointer over
 * the button while stepping frames, and compares the words collected by TakeHeard, which also
 * empties the table. ClickTwiceAfter does this for two clicks in a row, which separates callbacks
 * that last from those used up at once.
 */
using Qelt;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class JButtonTests : ScriptedEngine
{
    private static readonly Vector2 Center = new(640, 360);

    private readonly RectangleTransform canvas;
    private readonly JButton button;

    public JButtonTests()
    {
        canvas = CanvasKit.NewCanvas();
        button = Set("button", canvas.AddImage("Ok").Add<JButton>());
        // The assertion inside note checks that every callback built with it receives the button's
        // own object.
        Run("""
            heard = {}
            function note(word)
                return function(object)
                    assert(object.Name == "Ok")
                    heard[#heard + 1] = word
                end
            end
            button:SetOnClickLuaCallback(note "click")
            """);
    }

    /// <summary>
    /// A quarter of a second still clicks, even after a detour of 40 pixels, and 0.35 seconds no
    /// longer does. A long press needs a callback, time and a steady pointer: 31 pixels of travel
    /// are accepted, 32 are not, and then only down and up remain.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "down up click")]
    [InlineData(0.25, 40, true, "down up click")]
    [InlineData(0.35, 0, false, "down up")]
    [InlineData(0.5, 31, true, "down long up long-up")]
    [InlineData(0.5, 32, true, "down up")]
    public void TheLengthAndTravelOfAPressDecideWhatItIs(double seconds, float detour, bool hasLong, string expected)
    {
        Run("button:SetOnTouchDownActionLuaCallback(note 'down'); button:SeOnTouchUpActionLuaCallback(note 'up')");
        if (hasLong)
            Run("button:SetOnLongPressDownLuaCallback(note 'long'); button:SetOnLongPressUpCallback(note 'long-up')");

        // Stopping game time shows that the length of a press is measured in real time.
        Time.Scale = 0;
        Window.Press(Center);
        Step();
        Window.Move(Center + new Vector2(detour, 0));
        Step();
        // The pointer is back where it began before the release, so what counts is how far it
        // strayed on the way, not where it ended.
        Window.Move(Center);
        StepSeconds(seconds);
        Window.Release(Center);
        Step();
        Assert.Equal(expected, TakeHeard());
    }

    [Fact]
    public void AHeldButtonRepeatsUntilItIsSwitchedOff()
    {
        Run("""button:SetOnPressDownLuaCallback(note "again")""");
        Window.Press(Center);
        Step(7);
        Assert.Equal("again again again", TakeHeard());

        // Switching the button off in the middle of a press must end the press: no repeats after
        // it is switched on again, and its scale back at one.
        button.SceneObject.SetActive(false);
        Window.Release(Center);
        Step();
        button.SceneObject.SetActive(true);
        Step(7);
        Assert.Equal(("", Vector3.One), (TakeHeard(), button.Transform.LocalScale));
    }

    [Fact]
    public void AClickRunsItsCallbacksInOrderAndUsesUpTheSingleOnes()
    {
        // These three callbacks serve one click each and surround the lasting one, in the order
        // tutorial, addition, click, after.
        const string SetSingleOnes = """
            button:SetTutoCallback(note "tutorial")
            button:SetAfterClickCall(note "after")
            button.AddtionAction = note "addition"
            """;
        Assert.Equal("tutorial addition click after, click", ClickTwiceAfter(SetSingleOnes));
        // A replacement set with false serves once and takes the place of addition, click and
        // after. Those two single callbacks are not used up by it, so they run at the second
        // click.
        Assert.Equal(
            "tutorial instead, addition click after",
            ClickTwiceAfter($"{SetSingleOnes} button:ReplaceActionWithLuaFunc(note 'instead', false)"));
        Assert.Equal("always, always", ClickTwiceAfter("button:ReplaceActionWithLuaFunc(note 'always', true)"));
        // The cases share one button, so what earlier ones set still counts: once this single
        // replacement is spent, the lasting "always" from the line above is heard again.
        Assert.Equal("once, always", ClickTwiceAfter("button.ReplaceClickAction = note 'once'"));
        // A handler in OnClick displaces everything else, including the single callbacks set just
        // before it.
        Assert.Equal("host, host", ClickTwiceAfter($"{SetSingleOnes} button.OnClick = note 'host'"));
        Assert.Equal(", ", ClickTwiceAfter("button.OnClick = nil; button:SetOnClickLuaCallback(nil)"));
    }

    /// <summary>
    /// An expected value of ", " stands for two silent clicks. The lock is tried as a flag, as a
    /// negative count and on the button alone; IgnoreLock lets clicks through despite the flag.
    /// </summary>
    [Theory]
    [InlineData("Qelt.GB.LockUI = true", ", ")]
    [InlineData("Qelt.GB.LockUINum = -1", ", ")]
    [InlineData("Qelt.GB.LockUI = true; button.IgnoreLock = true", "click, click")]
    [InlineData("button:TutoDisable()", ", ")]
    public void ALockedButtonDoesNothing(string script, string expected) =>
        Assert.Equal(expected, ClickTwiceAfter(script));

    [Fact]
    public void ADragScrollsTheListAboveInsteadOfClicking()
    {
        Run("""button:SetOnDragStartLuaCallback(note "start"); button:SetOnDragEndLuaCallback(note "end")""");
        this.Drag(Center, new Vector2(0, 40));
        // Without a scrolling list above it, a drag that ends on the button still counts as a
        // click.
        Assert.Equal("start click end", TakeHeard());

        var view = canvas.AddScrollView(200, 1000);
        // Without inertia the content stops where the pointer does, so its position can be
        // compared with exactly 40.
        view.HasInertia = false;
        button.Transform.SetParent(view.Content);
        this.Drag(Center, new Vector2(0, 40));
        Assert.Equal(("start end", 40), (TakeHeard(), view.Content!.AnchoredPosition.Y));

        this.Click(button);
        Assert.Equal("click", TakeHeard());
    }

    [Fact]
    public void APressShowsAndItsReleaseRestoresEvenAfterAResize()
    {
        var corner = canvas.AddImage("Corner", 60, 60);
        // Anchored to the lower left corner, the button stays at (60, 60) when the window's width
        // changes, so the pointer still meets it.
        corner.Rectangle.AnchorMin = corner.Rectangle.AnchorMax = Vector2.Zero;
        var (glow, label) = (corner.AddImage("Glow"), corner.AddChild("Label").Add<Text>());
        var pressed = corner.Add<JButton>();
        (pressed.PressChangeImage, pressed.TextToWhite, pressed.offset) = (glow, pressed.Lb, new Vector3(0, -4, 0));
        (pressed.ChangeMaterial, pressed.DisableMaterial) = (new(Shader.Default), new(Shader.Default));
        Window.Width = 1000;
        Step();

        Window.Press(new Vector2(60, 60));
        StepSeconds(0.15);
        // Pressed, the button moves from 60 to 56 by its offset and shrinks to 0.9, the glow is
        // fully visible, and the label changes colour and material.
        Assert.Equal((56, new(0.9f, 0.9f, 0), 1, Color.Black, pressed.ChangeMaterial), Look());
        // The label was added after the glow and lies above it, so picking at this point finds the
        // label rather than the button.
        Assert.Equal("Label", Get<string>("Qelt.JButton.PickUIObjAt(VelmorEngine.Vector3.New(60, 60, 0)).Name"));

        Window.Release(new Vector2(60, 60));
        Step();
        Assert.Equal((60, Vector3.One, 0, new Color(255, 255, 255), Material.Default), Look());
        Assert.Equal(60, corner.Transform.Position.X);

        pressed.TutoDisable();
        Assert.Same(pressed.DisableMaterial, label.Material);

        (float, Vector3, float, Color, Material) Look() =>
            (corner.Transform.Position.Y, corner.Transform.LocalScale, glow.Color.A, label.Color, label.Material);
    }

    [Fact]
    public void ACallbackMayFailOrDestroyTheButtonWhichReleasesItsFunctions()
    {
        Run("button:SeOnTouchUpActionLuaCallback(function() error('slipped') end)");
        this.Click(button);
        Assert.Contains("slipped", Assert.Single(TakeErrors()));
        // The error in the touch-up function is logged and ends the handling of that release, so
        // no click follows.
        Assert.Equal("", TakeHeard());

        // The function is fetched beforehand, because the next click destroys the button and only
        // this reference can show that it was released.
        var click = button._OnClickluafunc!;
        Run("button:SeOnTouchUpActionLuaCallback(function(object) object:DestroyNow() end)");
        this.Click(button);
        Assert.False(click.IsAlive);
    }

    [Fact]
    public void AnEventButtonShowsItsLooks()
    {
        var point = canvas.AddImage("Point").Add<EventpointBtn>();
        var (selected, plain) = (point.AddChild("selsect").SceneObject, point.AddChild("notSelected").SceneObject);
        point.Init();
        Assert.Equal((false, false), (selected.IsActive, plain.IsActive));
        point.MakeSelected(true);
        Assert.Equal((true, false), (selected.IsActive, plain.IsActive));
        // MakeSelected2 switches the other look without touching the first, so both can be visible
        // together.
        point.MakeSelected2(true);
        Assert.Equal((true, true), (selected.IsActive, plain.IsActive));
    }

    /// <summary>
    /// Returns what two clicks in a row were heard to do, joined by a comma. State set by the
    /// script stays on the button for later calls in the same test.
    /// </summary>
    private string ClickTwiceAfter(string script)
    {
        Run(script);
        this.Click(button);
        var first = TakeHeard();
        this.Click(button);
        return $"{first}, {TakeHeard()}";
    }

    private string TakeHeard() => (string)Run("local all = table.concat(heard, ' '); heard = {}; return all")[0]!;
}
