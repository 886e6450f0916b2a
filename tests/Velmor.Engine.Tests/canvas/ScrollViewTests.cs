/*
 * Checks how a scroll view answers drags, the wheel and a scrollbar. The view is 200 by 200, and
 * AddScrollView takes the size of its content. Its position is read from the content's
 * AnchoredPosition, whose y grows from 0 at the top as the view scrolls down.
 */
using VelmorEngine.UI;

namespace VelmorEngine.Tests;

public sealed class ScrollViewTests : HeadlessEngine
{
    private static readonly Vector2 Center = new(640, 360);

    private readonly RectangleTransform canvas;

    public ScrollViewTests() => canvas = CanvasKit.NewCanvas();

    /// <summary>
    /// The content is no wider than the view, so the drag's 30 sideways are dropped. The second
    /// drag alone would end at 160, so 220 or more shows a glide, and a mere press has to stop it.
    /// </summary>
    [Fact]
    public void AFlickGlidesOnUntilItIsCaughtAndARestedDragDoesNot()
    {
        var view = canvas.AddScrollView(200, 5000);
        this.Drag(Center, new Vector2(30, 80), rest: 30);
        StepSeconds(1);
        Assert.Equal(new Vector2(0, 80), view.Content!.AnchoredPosition);

        this.Drag(Center, new Vector2(0, 80));
        Step(10);
        var glided = view.Content.AnchoredPosition.Y;
        Assert.InRange(glided, 220, 400);

        Window.Press(Center);
        StepSeconds(1);
        Assert.Equal(glided, view.Content.AnchoredPosition.Y);
    }

    /// <summary>
    /// An elastic view gives way, but by less than the 100 dragged; the other stays at 0. The
    /// listener is added only after the time to settle, so any later movement fails the test.
    /// </summary>
    [Theory]
    [InlineData(true, 1000)]
    [InlineData(true, 50)]
    [InlineData(false, 1000)]
    public void ContentPulledPastItsEndComesToRestThere(bool isElastic, float contentHeight)
    {
        var view = canvas.AddScrollView(200, contentHeight);
        view.IsElastic = isElastic;
        this.Drag(Center, new Vector2(0, -100));
        Assert.InRange(view.Content!.AnchoredPosition.Y, isElastic ? -60 : 0, isElastic ? -10 : 0);

        StepSeconds(1.5);
        view.ValueChanged.AddListener(_ => Assert.Fail("The view is still moving."));
        Step(5);
        Assert.Equal(Vector2.Zero, view.Content.AnchoredPosition);
    }

    /// <summary>
    /// One notch scrolls 60 units, so two make 120 of the 600 that can be scrolled, a progress of
    /// 0.2. A hundred notches stop at 1, and one more reports nothing because nothing changes. The
    /// length of the progress serves both rows, as the other axis stays 0.
    /// </summary>
    [Theory]
    [InlineData(200, 800, 0, 120)]
    [InlineData(800, 200, -120, 0)]
    public void TheWheelScrollsWhicheverWayTheViewCan(float width, float height, float x, float y)
    {
        var view = canvas.AddScrollView(width, height);
        Step();
        List<float> reported = [];
        view.ValueChanged.AddListener(progress => reported.Add(progress.Length()));
        Window.Move(Center);
        Turn(-2);
        Assert.Equal(new Vector2(x, y), view.Content!.AnchoredPosition);

        Turn(-100);
        Turn(-1);
        Assert.Equal([0.2f, 1], reported);

        void Turn(float notches)
        {
            Window.Send(new(WindowEventKind.Wheel) { Scroll = new Vector2(0, notches) });
            Step();
        }
    }

    /// <summary>
    /// The view shows a quarter of its content, so the handle takes 50 of the bar's 200 and has 150
    /// to travel, from 75 to -75. Dragging it 75 down is half of that, hence 300 of 600.
    /// </summary>
    [Fact]
    public void TheScrollbarShowsAndMovesTheView()
    {
        var view = canvas.AddScrollView(200, 800);
        var bar = view.VerticalBar = canvas.AddImage("Bar", 120, 0, 10, 200).Add<Scrollbar>();
        (bar.Direction, bar.Handle) = (Direction.Down, bar.AddImage("Handle", 0, 0, 10, 0).Rectangle);
        Step();
        Assert.Equal((50, 75), (bar.Handle.Rect.Height, bar.Handle.LocalPosition.Y));

        this.Drag(bar.Handle.ScreenCenter(), new Vector2(0, -75));
        Assert.Equal(300, view.Content!.AnchoredPosition.Y, 0.01);

        view.ScrollTo(Vector2.One);
        Step();
        Assert.Equal((600, -75), (view.Content.AnchoredPosition.Y, bar.Handle.LocalPosition.Y));
    }
}
