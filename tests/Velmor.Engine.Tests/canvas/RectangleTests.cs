/*
 * Checks where rectangles end up: from anchors and offsets, under a scaler, in front of a camera
 * and in a line layout. Most tests set a few properties and compare the resulting rectangle or
 * position with numbers worked out by hand. Anchored values are read at once, while scalers,
 * camera canvases and layouts are read after a Step. A child made without a size is 100 by 100.
 */
using VelmorEngine.EventSystem;
using VelmorEngine.UI;

namespace VelmorEngine.Tests;

public sealed class RectangleTests : HeadlessEngine
{
    /// <summary>
    /// Anchored to all of the 400 by 200 parent, the child loses 10 + 30 in width and 20 + 40 in
    /// height, which leaves 360 by 140. Its pivot is its top left corner, so the rectangle reaches
    /// down to -140, and the pivot lies at 10, 20 + 140 from the parent's bottom left corner. The
    /// fixed seed makes a failing order come up again.
    /// </summary>
    [Fact]
    public void TheOrderOfSettingDoesNotMatter()
    {
        var parent = CanvasKit.NewCanvas().AddChild("Parent", 0, 0, 400, 200);
        parent.Pivot = Vector2.Zero;
        Action<RectangleTransform>[] settings =
        [
            rectangle => rectangle.AnchorMin = Vector2.Zero,
            rectangle => rectangle.AnchorMax = Vector2.One,
            rectangle => rectangle.OffsetMin = new(10, 20),
            rectangle => rectangle.Pivot = Vector2.UnitY,
            rectangle => rectangle.OffsetMax = new(-30, -40),
            rectangle => rectangle.SetParent(parent, keepWorldPose: false),
        ];

        var random = new Random(1);
        for (var round = 0; round < 50; round++)
        {
            var child = new SceneObject().AddComponent<RectangleTransform>();
            random.Shuffle(settings);
            Array.ForEach(settings, set => set(child));
            Assert.Equal((new Rect(0, -140, 360, 140), new Vector3(10, 160, 0)), (child.Rect, child.LocalPosition));
        }
    }

    /// <summary>
    /// The parent's right edge is at 840, so the docked child's centre is at 840 - 10 - 25 = 805.
    /// Moved to local x 100, it is 100 left of that edge, and it keeps this distance when the
    /// parent grows and the edge goes to 940.
    /// </summary>
    [Fact]
    public void AnAnchoredChildFollowsItsParentAndSoDoesItsCopy()
    {
        var parent = CanvasKit.NewCanvas().AddChild("Parent", 0, 0, 400, 200);
        var child = parent.AddChild("Child");
        child.Dock(RectangleTransform.Edge.Right, inset: 10, thickness: 50);
        Assert.Equal(new Vector3(805, 360, 0), child.Position);

        child.LocalPosition = new Vector3(100, 5, 2);
        parent.Size = new Vector2(600, 200);
        Assert.Equal(new Vector2(-100, 5), child.AnchoredPosition);
        Assert.Equal(new Vector3(840, 365, 2), child.Position);

        var copy = Template.Copy(child, parent);
        Assert.Equal((child.Position, child.Rect), (copy.Position, copy.Rect));
    }

    /// <summary>
    /// The reference size is 1280 by 720. Match 0 scales by width and 1 by height: 2560 by 1080 at
    /// match 1 gives 1080 / 720 = 1.5, and 2560 / 1.5 = 1706.67. ShowsAll takes the smaller of the
    /// two scales whatever Match says, so its rows pass the opposite Match.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 1, false, 1706.67, 720, false)]
    [InlineData(1600, 1200, 0, false, 1280, 960, false)]
    [InlineData(2560, 1080, 0, true, 1706.67, 720, false)]
    [InlineData(1600, 1200, 1, true, 1280, 960, false)]
    [InlineData(2560, 1080, 0, true, 1706.67, 720, true)]
    public void TheScalerFollowsTheWindow(
        int width, int height, float match, bool showsAll, double wide, double high, bool withinAnother)
    {
        var canvas = CanvasKit.NewCanvas();
        if (withinAnother)
        {
            // The outer canvas is as wide as the reference, 1280 x 540 here; the inner one goes by its own scaler.
            canvas.Add<CanvasScaler>();
            canvas = canvas.AddChild("Inner");
            canvas.Add<Canvas>();
        }

        var scaler = canvas.Add<CanvasScaler>();
        (scaler.Match, scaler.ShowsAll, Window.Width, Window.Height) = (match, showsAll, width, height);
        Step();

        Assert.Equal(wide, canvas.Rect.Width, 0.01);
        Assert.Equal(high, canvas.Rect.Height, 0.01);
        // The canvas's top right corner must fall on the window's, which checks its scale and
        // place as well as its size.
        Assert.Equal(0, Vector3.Distance(new(width, height, 0), canvas.ToWorld(new(canvas.Rect.Max, 0))), 0.01);
    }

    /// <summary>
    /// The image spans 260 to 360 above the centre, so its top meets the upper edge of the camera's
    /// picture at distance 10. On screen its centre is at 640, 670, which puts the point 660, 700
    /// at 20, 30 within it, and its lower edge is at 620, between the two points tried last.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACanvasOfACameraFillsItsPictureInItsUnits(bool isOrthographic)
    {
        var camera = new SceneObject().AddComponent<Camera>();
        camera.IsOrthographic = isOrthographic;
        var image = CanvasKit.NewCanvas(camera).AddImage("Top", 0, 310);
        camera.Transform.Position = new Vector3(3, 0, -10);
        Step();

        var draw = Assert.Single(Graphics.Draws);
        Assert.Equal(camera.WorldToClip, draw.Call.WorldToClip);
        Assert.Equal(camera.HalfExtentAt(10).Y, draw.Bounds.Max.Y, 0.001);
        Assert.Equal(3, draw.Bounds.Center.X, 0.001);
        Assert.True(ScreenPoints.TryToLocal(image.Rectangle, new Vector2(660, 700), camera, out var point));
        Assert.Equal(0, Vector2.Distance(new(20, 30), point), 0.01);
        Assert.Equal(("Top", null), (Pointer.ObjectAt(new(640, 621))?.Name, Pointer.ObjectAt(new(640, 619))?.Name));
    }

    /// <summary>
    /// The column is 40 + 10 + 20 = 70 high, so its top is at 35 and the centres are at 15 and -25;
    /// the hidden child takes neither room nor spacing. Laid out sideways, the two widths of 100
    /// and the gap make 210, with centres at -55 and 55, and the new sibling order puts Second
    /// first.
    /// </summary>
    [Fact]
    public void ALayoutLinesUpTheActiveChildrenInTheirPresentOrder()
    {
        var column = CanvasKit.NewCanvas().AddChild("Column").Add<LineLayout>();
        (column.Axis, column.Spacing, column.FitsChildren) = (Axis.Vertical, 10, true);
        var (first, second) = (column.AddChild("First", height: 40), column.AddChild("Second", height: 20));
        column.AddChild("Hidden").SceneObject.SetActive(false);
        Step();
        Assert.Equal((70, 15, -25), (column.Rectangle.Rect.Height, first.LocalPosition.Y, second.LocalPosition.Y));

        (column.Axis, second.SiblingIndex) = (Axis.Horizontal, 0);
        Step();
        Assert.Equal((new Vector3(-55, 0, 0), new Vector3(55, 0, 0)), (second.LocalPosition, first.LocalPosition));
    }
}
