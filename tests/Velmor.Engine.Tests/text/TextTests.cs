/*
 * Checks how a text is broken into lines, marked up, aligned and drawn, by looking at the quads
 * that reach the graphics card. Show sets the content, steps one frame and returns the quads of
 * the whole engine, which works because this text is the only thing drawn. Of sets the content
 * without a step, for tests that need only a preferred size. Both change the one shared text, so
 * settings made earlier in a test stay in force.
 */
using CsCheck;
using VelmorEngine.UI;

namespace VelmorEngine.Tests;

public sealed class TextTests : IDisposable
{
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Lime = new(0, 255, 0);

    private readonly HeadlessEngine engine = new();
    private readonly RectangleTransform canvas = CanvasKit.NewCanvas();
    private readonly Text text;

    public TextTests() => text = canvas.AddChild("Text", 0, 0, 400, 300).Add<Text>();

    public void Dispose() => engine.Dispose();

    // A Chinese character is as wide as the text size, so a width of 60 holds three.
    [Theory]
    [InlineData("一二三四五六七", 60, "3 3 1")]
    [InlineData("一二三。四", 60, "2 3")]
    [InlineData("一二三！」四", 60, "2 3 1")]
    [InlineData("一二「三」", 60, "2 3")]
    [InlineData("。。。。", 60, "3 1")]
    [InlineData("一二\n\n三\n四", 60, "2 1 1")]
    [InlineData("一二", 5, "1 1")]
    [InlineData("mmm mm mmmm", 100, "5 4")]
    [InlineData("mmmmmmm", 100, "5 2")]
    [InlineData("mmmmm!!", 95, "4 3")]
    [InlineData("一二mmm", 60, "2 3")]
    public void LinesBreakBetweenWordsAndNeverBeforeClosingPunctuation(string content, int width, string lettersByLine)
    {
        // A closing mark may not begin a line, so it pulls the character before it down: "一二三。四"
        // breaks as 2 and 3. A row of closing marks alone still breaks at the width, and a width
        // too small for anything still takes one character per line. Words too long for a line are
        // cut.
        text.Rectangle.Size = new(width, 300);

        // By the nearest baseline, since a full stop lies lower than its neighbours.
        var pitch = Of("一").PreferredHeight;
        // The rectangle is 300 high around y 360, so its top is at 510, and the distance below it
        // divided by the line height is the line's index. Blanks and empty lines draw nothing and
        // so are missing from the counts.
        var lines = Show(content).GroupBy(glyph => (int)((510 - glyph.Area.Center.Y) / pitch));
        Assert.Equal(lettersByLine, string.Join(' ', lines.Select(line => line.Count())));
    }

    [Fact]
    public void TagsNestAndAColourTagFadesWithTheWidgetButIsNotTintedByIt()
    {
        Assert.Equal(
            [White, Red, Lime, Red, White, Red],
            Show("a<color=red>b<color=#0F0>c</color>d</color>e<color=\"#FF0000\">f").Select(glyph => glyph.Color));

        text.Color = new Color(0, 1, 0, 0.2f);
        // An alpha of 0.2 is 51 of 255. The tag's red ignores the green tint but takes this alpha.
        Assert.Equal([Lime with { A = 51 }, Red with { A = 51 }], Show("a<color=RED>b").Select(glyph => glyph.Color));

        // The plain letters at both ends are the measure: the last shows that size, bold and
        // italic have ended.
        var glyphs = Show("l<size=60>l</size><b>l</b><i>l</i>l");
        Assert.True(glyphs[1].Area.Height > glyphs[0].Area.Height * 2);
        Assert.True(glyphs[2].Ink > glyphs[0].Ink * 1.2);
        Assert.True(glyphs[3].Area.Width > glyphs[0].Area.Width);
        Assert.Equal(glyphs[0].Area.Height, glyphs[4].Area.Height);
    }

    [Theory]
    [InlineData("</b>")]
    [InlineData("<color=nope>")]
    [InlineData("<size=-1>")]
    [InlineData("<big>a<b")]
    [InlineData("<>\u05D0\U0010FFFD")]
    public void WhatIsNoSoundTagShowsAsItStands(string content) =>
        Assert.Equal(content.EnumerateRunes().Count(), Show(content).Length);

    [Fact]
    public void AnyTextShowsWithoutAnError()
    {
        string[] awkward =
        [
            "<", ">", "<b>", "</b>", "</i>", "<size=", "<size=99999999>", "<size=0.001>", "</size>",
            "<color=#", "</color>", "\n", "\t", " ", "\0", "\uD83D", "\uDE00", "😀", "\u0301", "。", "7", "字",
        ];
        var piece = Gen.OneOf(
            Gen.Int[0, awkward.Length - 1].Select(index => awkward[index]), Gen.Char.Select(char.ToString));
        // The samples share one text and one engine, so they must run on a single thread. Random
        // characters are mixed with halves of surrogate pairs, broken tags and extreme sizes.
        piece.Array[0, 20].Sample(
            pieces => Assert.All(Show(string.Concat(pieces)), glyph => Assert.True(float.IsFinite(glyph.Area.X))),
            iter: 200,
            threads: 1);
    }

    [Fact]
    public void ATextFitsItsPreferredSizeAndLosesItsLastLinesBelowIt()
    {
        text.LineSpacing = 1.5f;
        var oneLine = Of("一二三").PreferredHeight;
        // The height of 1 is too small even for one line, yet the first line must stay. The blank
        // after the last character adds nothing to the width.
        text.Rectangle.Size = new(Of("一二三\n四 ").PreferredWidth, 1);
        Assert.Equal(60, text.Rectangle.Size.X, 0.01);
        // The spacing applies between lines only: one line plus 1.5 for the second makes 2.5.
        Assert.Equal(oneLine * 2.5, text.PreferredHeight, 0.01);
        Assert.Equal(3, Show(text.Content).Length);

        text.VerticalOverflow = VerticalOverflow.Overflow;
        Assert.Equal(4, Show(text.Content).Length);

        (text.VerticalOverflow, text.Rectangle.Size) = (VerticalOverflow.Truncate, new(60, text.PreferredHeight));
        Assert.Equal(4, Show(text.Content).Length);

        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        Assert.Equal(oneLine, Of("一二三四五").PreferredHeight);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 450, 498)]
    [InlineData(TextAlignment.Center, 640, 360)]
    [InlineData(TextAlignment.BottomRight, 830, 222)]
    public void AlignmentIgnoresBlanksAtTheEnd(TextAlignment alignment, float x, float y)
    {
        text.Alignment = alignment;
        // The rectangle spans 440 to 840 across and a character is 20 wide, so its centre is at
        // 450 on the left and at 830 on the right. Counted blanks would push it left.
        Assert.True(Vector2.Distance(new(x, y), Show("国  ").Single().Area.Center) < 2);
    }

    [Fact]
    public void ShadowAndOutlineLieBehindAllLetters()
    {
        (text.ShadowColor, text.OutlineColor, text.ShadowOffset) = (Red, Lime, new(3, -3));
        var glyphs = Show("国国");
        // The order is by layer and not by letter, or the second letter's shadow would fall on the
        // first letter.
        Assert.Equal([Red, Red, Lime, Lime, White, White], glyphs.Select(glyph => glyph.Color));
        // The shadow is offset from the outlined shape, not from the bare letter.
        Assert.Equal(new Vector2(3, -3), glyphs[0].Area.Min - glyphs[2].Area.Min);
        Assert.True(glyphs[2].Ink > glyphs[4].Ink * 1.5);
    }

    [Fact]
    public void GlyphsStayOnWholePixelsAndTheAtlasStaysSmallWhileTheWindowIsResized()
    {
        canvas.Add<CanvasScaler>();
        (text.FontSize, text.Rectangle.AnchoredPosition) = (60, new(0.3f, 0.7f));
        var pages = new HashSet<Texture>();
        // Each width gives the canvas another scale and so the glyphs another size, which needs
        // new pictures in the atlas.
        for (var width = 1280; width < 3400; width += 23)
        {
            (engine.Window.Width, engine.Window.Height) = (width, width * 9 / 16);
            var glyphs = Show("月光洒在山谷里 Moonlight");
            Assert.Equal(16, glyphs.Length);
            Assert.All(glyphs, glyph => Assert.True(glyph.IsPixelExact));
            Assert.InRange(Texture.LiveCount, 0, 6);
            pages.UnionWith(engine.Graphics.Draws.Select(draw => draw.Texture!));
        }

        // More pages were used than may live at once, which proves that old ones were released and
        // the limit above was put to the test.
        Assert.True(pages.Count > 6);
    }

    [Fact]
    public void AScreenThatFillsSeveralPagesShowsWholeAndThenAllocatesNothing()
    {
        (text.FontSize, text.VerticalOverflow, text.LineSpacing) = (200, VerticalOverflow.Overflow, 0);
        Show("a");
        Assert.Equal(120, Show(string.Concat(Enumerable.Range(0x56D0, 120).Select(char.ConvertFromUtf32))).Length);

        engine.Step(3);
        Assert.Equal(0, Allocations.Fewest(() => engine.Step(10)));
        // A draw has one texture, so several draws mean that the letters are spread over several
        // pages.
        Assert.True(engine.Graphics.Draws.Count > 2);
        Assert.Equal(120, DrawnQuad.AllOf(engine).Length);
    }

    [Fact]
    public void AFontFileIsUsedAndWhatItLacksComesFromTheDefault()
    {
        var chinese = Show("国").Single().Ink;
        // Asks fontconfig for the path of an installed font file, so the machine needs the tool
        // and this font.
        var file = Command.Run(".", "fc-match", "--format=%{file}", "DejaVu Sans Mono").Output;
        foreach (var font in new[] { Font.FromBytes(File.ReadAllBytes(file)), Font.FromFamily("DejaVu Sans Mono") })
        {
            text.Font = font;
            // Equal widths for m and i show that the monospaced font is in use, while the equal
            // ink below shows that the Chinese character still comes from the default font.
            Assert.Equal(Of("mmm").PreferredWidth, Of("iii").PreferredWidth);
            Assert.Equal(chinese, Show("国").Single().Ink);
        }

        Assert.Throws<InvalidDataException>(() => Font.FromBytes("no font"u8));
    }

    /// <summary>
    /// Returns the shared text, so a size must be read before the next call changes the content.
    /// </summary>
    private Text Of(string content)
    {
        text.Content = content;
        return text;
    }

    private DrawnQuad[] Show(string content)
    {
        text.Content = content;
        engine.Step();
        return DrawnQuad.AllOf(engine);
    }
}
