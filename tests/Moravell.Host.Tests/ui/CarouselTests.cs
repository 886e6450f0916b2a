/*
 * Tests two carousels by stepping time and by pointer input: a banner strip that slides sideways,
 * and a comic box that fades between pictures with tips. The banner is judged by the order of the
 * strip's children and by its resting position, since a turn moves a child from one end to the
 * other and puts the strip back. The comic box is judged by its front picture, its tip and its
 * marked dot together. Two builders create each carousel on a new canvas with the children it
 * expects.
 */
using Qelt;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class CarouselTests : HeadlessEngine
{
    /// <summary>
    /// The strip rests at -343, one banner width to the left. A swipe of 40 is too short and snaps
    /// back, while one of 100 turns one item: leftwards the first goes to the end (abc to bca),
    /// rightwards the last comes to the front (abc to cab).
    /// </summary>
    [Theory]
    [InlineData("abc", -40, "abc")]
    [InlineData("abc", -100, "bca")]
    [InlineData("abc", 100, "cab")]
    [InlineData("", -100, "")]
    [InlineData("", 100, "")]
    public void ASwipeTurnsTheBannerAndAShortOneSnapsBack(string items, float distance, string expected)
    {
        var strip = NewBanner(items);
        this.Drag(new Vector2(640, 360), new Vector2(distance, 0));
        StepSeconds(0.15);
        Assert.Equal((expected, -343), (OrderOf(strip), strip.LocalPosition.X));
    }

    [Fact]
    public void TheBannerStepsEveryFourSecondsOfGameTime()
    {
        var strip = NewBanner();
        StepSeconds(4.2);
        // At 4.2 seconds the slide has begun and not ended, so the strip lies strictly between its
        // rest at -343 and a full width further at -686.
        Assert.InRange(strip.LocalPosition.X, -685, -344);

        StepSeconds(0.2);
        // With game time stopped, ten more seconds would hold two further turns if the timer ran
        // on real time.
        Time.Scale = 0;
        StepSeconds(10);
        Assert.Equal(("bca", -343), (OrderOf(strip), strip.LocalPosition.X));
    }

    [Fact]
    public void AnEmptyBannerStaysAtRestUntilItHasItems()
    {
        var strip = NewBanner(items: "");
        StepSeconds(8.5);
        Assert.Equal((0, -343), (strip.ChildCount, strip.LocalPosition.X));

        foreach (var name in "abc")
            strip.AddChild($"{name}");
        // The four-second rhythm goes on while the strip is empty: this ends at 12.5 seconds, just
        // after the turn due at 12, so one turn is seen.
        StepSeconds(4);
        Assert.Equal(("bca", -343), (OrderOf(strip), strip.LocalPosition.X));

        this.Drag(new Vector2(640, 360), new Vector2(100, 0));
        StepSeconds(0.15);
        Assert.Equal(("abc", -343), (OrderOf(strip), strip.LocalPosition.X));
    }

    [Fact]
    public void ASwipeRightTurnsABannerThatLostItemsSinceTheyWereCounted()
    {
        var strip = NewBanner();
        // Only a and b remain, so a swipe to the right must bring b to the front, not look for a
        // third item.
        strip.Find("c")!.SceneObject.Destroy();
        Step();
        this.Drag(new Vector2(640, 360), new Vector2(100, 0));
        StepSeconds(0.15);
        Assert.Equal(("ba", -343), (OrderOf(strip), strip.LocalPosition.X));
    }

    [Fact]
    public void TheComicBoxTurnsOnePageEverySixSecondsAndOnItsButtons()
    {
        // Unequal counts keep the two indices apart: after three turns the picture has wrapped to
        // 0 while the tip has gone on to 3.
        var box = NewComicBox(pictures: 3, tips: 5);
        var front = box.Transform.Require<Image>("content/img");
        AssertPage(0, 0);

        foreach (var (picture, tip) in new[] { (1, 1), (2, 2), (0, 3) })
        {
            StepSeconds(6.05);
            AssertPage(picture, tip);
        }

        StepSeconds(3);
        this.Click(box.Transform.Require<JButton>("rBtn"));
        // The back image now holds the picture being left, and the front one has only begun to
        // fade in over it.
        Assert.Equal(box.sps[0], box.Transform.Require<Image>("content/img_2").Sprite);
        Assert.InRange(front.Color.A, 0, 0.5);
        // Altogether 8.9 seconds have passed since the last timed turn, yet the page is still the
        // button's: a press restarts the six seconds. It also shows that rBtn goes back, from (0,
        // 3) to (2, 2).
        StepSeconds(5.9);
        AssertPage(2, 2);
        Assert.Equal(Color.White, front.Color);

        this.Click(box.Transform.Require<JButton>("lBtn"));
        AssertPage(0, 3);

        box.SceneObject.Destroy();
        // Seven seconds run past the moment of the next turn, with the box already destroyed.
        StepSeconds(7);

        void AssertPage(int picture, int tip)
        {
            // Inactive dots are left out, so exactly three must be active, with the mark on the
            // current picture's dot alone.
            var marked = box.Transform.Find("dots")!.Children.ToArray()
                .Where(dot => dot.SceneObject.IsActive).Select(dot => dot.Find("img2")!.SceneObject.IsActive);
            Assert.Equal([picture == 0, picture == 1, picture == 2], marked);
            Assert.Equal((box.sps[picture], $"TIPS:{box.tips[tip]}"), (front.Sprite, box.tip.Content));
        }
    }

    private static string OrderOf(Transform strip) => string.Concat(strip.Children.ToArray().Select(item => item.Name));

    private static RectangleTransform NewBanner(string items = "abc")
    {
        var banner = CanvasKit.NewCanvas().AddImage("Banner", width: 343);
        var strip = banner.AddChild("Mask").AddChild("List");
        // The items are in place before the component is added, so it finds them when it starts.
        foreach (var name in items)
            strip.AddChild($"{name}");
        banner.Add<HomeEventScroll>();
        return strip;
    }

    private static ComicBox NewComicBox(int pictures, int tips)
    {
        var root = CanvasKit.NewCanvas().AddChild("Comics");
        // The box stays inactive until its fields are set, so that its start-up code does not run
        // on empty ones.
        root.SceneObject.SetActive(false);
        root.AddImage("lBtn", -300).Add<JButton>();
        root.AddImage("rBtn", 300).Add<JButton>();
        var content = root.AddChild("content");
        content.AddImage("img_2");
        content.AddImage("img");

        var box = root.Add<ComicBox>();
        box.tip = root.AddChild("tip").Add<Text>();
        box.go_grid = root.AddChild("dots").AddImage("dot").SceneObject;
        box.go_grid.Transform.AddImage("img2");
        box.sps = [.. Enumerable.Range(0, pictures).Select(_ => new Sprite(new Texture2D(1, 1)))];
        box.tips = [.. Enumerable.Range(0, tips).Select(number => $"tip {number}")];
        root.SceneObject.SetActive(true);
        return box;
    }
}
