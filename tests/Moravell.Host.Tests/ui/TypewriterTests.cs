using CsCheck;
using Drossek;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class TypewriterTests : HeadlessEngine
{
    private const double Tick = 0.01;

    private readonly RectangleTransform canvas;
    private Text text = null!;

    public TypewriterTests() => canvas = CanvasKit.NewCanvas();

    public static TheoryData<string, float, string> Paces => new()
    {
        { "Hello", 0.2f, "H@0 He@0.2 Hel@0.4 Hell@0.6 Hello@0.8" },
        { "<color=red>ab</color>", 0.1f, "<color=red>a</color>@0 <color=red>ab</color>@0.1" },
        { "a<time 0.5>bc</time>d", 0.1f, "a@0 ab@0.1 abc@0.7 abcd@1.3" },
        { "<time 0.3>x</time>yz", 0.1f, "x@0 xy@0.4 xyz@0.5" },
        { "<time 0.1>x</time>yz", 0.1f, "x@0 xy@0.2 xyz@0.3" },
        { "a<<b", 0.1f, "a@0 a<@0.1" },
        { "<foo>x", 0.1f, "x@0" },
        { "<time>a</time>b", 0.1f, "a@0 ab@0.1" },
        { "</time>a<time x>b", 0.1f, "a@0 ab@0.1" },
        { "a<time 1>bc", 0, "abc@0" },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void CharactersShowAtTheirPaceWithTheMarkupAlwaysBalanced(string message, float speed, string expected)
    {
        NewBox(new Messages { Text = message, TextSpeed = speed }).MessageStart();
        List<string> shown = [];
        for (var tick = 0; tick < 200; tick++)
        {
            // A wait ends on the first frame after its time, so that a tenth of a second is a fair measure.
            if (shown is [] || !shown[^1].StartsWith($"{text.Content}@", StringComparison.Ordinal))
                shown.Add($"{text.Content}@{tick / 10 / 10.0}");
            Step(frameTime: Tick);
        }

        Assert.Equal(expected, string.Join(" ", shown));
    }

    [Fact]
    public void ClicksCompleteAMessageGoOnAndCloseTheBoxWhichFreesItsButton()
    {
        var box = NewBox(Typed("Same"), Typed("Same"));
        var button = canvas.AddImage("Next").Add<Button>();
        var toggle = canvas.AddChild("Toggle").Add<Button_toggle>();
        (toggle.TargetButton, toggle.TargetObject) = (button, box.SceneObject);
        box.MessageStart();
        Step();
        Assert.Equal(("S", false), (text.Content, button.Enabled));

        // The skip ends the wait in progress, and the rest shows at once.
        ClickAnywhere();
        StepSeconds(0.1);
        Assert.Equal("Same", text.Content);
        ClickAnywhere();
        Assert.Equal("S", text.Content);
        StepSeconds(1);
        Assert.Equal(("Same", true, false), (text.Content, box.Enabled, button.Enabled));

        ClickAnywhere();
        Step();
        Assert.Equal(("", false, true), (text.Content, box.Enabled, button.Enabled));
    }

    [Fact]
    public void MessagesAdvanceByThemselvesAndAClickInThePauseAdvancesAtOnce()
    {
        var box = NewBox(Fed("One"), Fed("Two"), Fed("Six"));
        box.MessageStart();
        StepSeconds(1.8);
        Assert.Equal("Two", text.Content);

        ClickAnywhere();
        Assert.Equal("S", text.Content);
        StepSeconds(1.5);
        Assert.Equal(("", false), (text.Content, box.Enabled));
    }

    [Theory]
    [InlineData(0.25, "One", "T")]
    [InlineData(1.55, "S", "Six")]
    public void AClickAtTheLastCharacterGoesOnOnlyFromAMessageThatCameByItself(
        double clickAt, string afterClick, string later)
    {
        var box = NewBox(Fed("One"), Fed("Two"), Fed("Six"));
        box.MessageStart();
        StepSeconds(clickAt);
        ClickAnywhere();
        Assert.Equal(afterClick, text.Content);
        StepSeconds(1.1);
        Assert.Equal(later, text.Content);
    }

    [Fact]
    public void AClickInThePauseTypesALongerNextMessageFromItsFirstCharacter()
    {
        var box = NewBox(Fed("Hello there"), Fed("Next one here"));
        box.MessageStart();
        StepSeconds(1.5);
        Assert.Equal("Hello there", text.Content);

        ClickAnywhere();
        Assert.Equal("N", text.Content);
        StepSeconds(0.45);
        Assert.Equal("Next ", text.Content);
    }

    [Fact]
    public void ABoxHiddenWhileTypingStartsAgain()
    {
        var box = NewBox(Typed("Hello"));
        box.MessageStart();
        Step();
        box.SceneObject.SetActive(false);
        box.SceneObject.SetActive(true);
        box.MessageStart();
        StepSeconds(1);
        Assert.Equal("Hello", text.Content);
    }

    [Theory]
    [InlineData("en_US.UTF-8", false, "Hi Ayla")]
    [InlineData("zh_CN.UTF-8", false, "你好 Ayla")]
    [InlineData("zh_CN.UTF-8", true, "Hi Ayla")]
    public void TheDeviceLanguageChoosesTheMessagesAndTheDictionaryFillsThemIn(
        string locale, bool besides, string shown)
    {
        Device.Locale = locale;
        var box = canvas.AddChild("Said").Add<Text>().Add<Lirrup_text>();
        box.Messages = [new Messages { Text = "Hi {hero}", TextSpeed = 0 }];
        (box.AutoStart, box.Dictionary) = (true, [new() { BeforeConversion = "{hero}", AfterConversion = "Ayla" }]);
        var language = box.Add<MultiLanguage>();
        (language.SystemLanguage, language.BesidesThat) = (SystemLanguage.ChineseSimplified, besides);
        language.ChangeText = [new Messages { Text = "你好 {hero}", TextSpeed = 0 }];
        StepSeconds(0.1);
        text = box.GetComponent<Text>()!;
        Assert.Equal(shown, text.Content);
    }

    [Fact]
    public void AnyTextAtAllIsTypedOutWithoutAnError()
    {
        var box = NewBox();
        var clicks = Gen.Bool.Array[0, 4];
        var speeds = Gen.Int[0, 1].Select(hundredths => hundredths / 100f);
        Gen.Select(Gen.String[Gen.Char['\0', '\uffff'], 0, 40], speeds, clicks).Sample(
            (said, speed, pattern) =>
            {
                box.Messages = [new Messages { Text = said, TextSpeed = speed }, new Messages { Text = said }];
                box.MessageStart();
                foreach (var click in pattern)
                {
                    if (click)
                        Window.Click(Vector2.One);
                    Step(10, Tick);
                }

                Assert.Empty(TakeErrors());
            },
            iter: 300,
            threads: 1);
    }

    private static Messages Typed(string said) => new() { Text = said, TextSpeed = 0.1f };

    private static Messages Fed(string said) =>
        new() { Text = said, TextSpeed = 0.1f, DefaultFeed = true, FeedSpeed = 1 };

    private Lirrup_text NewBox(params Messages[] messages)
    {
        text = canvas.AddChild("Said", width: 600).Add<Text>();
        text.Add<SoundSource>();
        var box = text.Add<Lirrup_text>();
        (box.MouseFeed, box.Messages) = (true, messages);

        // Unless it starts by itself, a box switches itself off when it starts, and waits for its first message.
        StepSeconds(0.1);
        return box;
    }

    private void ClickAnywhere()
    {
        Window.Click(new Vector2(5, 5));
        Step();
    }
}
