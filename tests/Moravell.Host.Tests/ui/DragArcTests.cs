/*
 * Tests the arc of arrows drawn from a drag's start to the pointer, in its UI form and in its
 * world form. UI tests build an arc with NewUiArc, call StartDrag and then UpdateDrag with each
 * new pointer position, and read the outcome from the frame's draw calls through DrawnArrows. Some
 * go through Lua instead, to see that bad values are refused with an error and leave the arc as it
 * was. The world form is driven by the pointer itself and is checked by the children of its root.
 */
namespace Moravell.Tests;

public sealed class DragArcTests : ScriptedEngine
{
    private static readonly Vector3 Start = new(400, 300, 0);

    private readonly RectangleTransform canvas;
    private readonly Sprite[] colours = [NewSprite(), NewSprite()];

    public DragArcTests() => canvas = CanvasKit.NewCanvas();

    /// <summary>
    /// The counts agree with arrows 0.7 apart: 5 / 0.7 is 7.1, giving seven gaps and eight arrows,
    /// and 10 / 0.7 is 14.3, giving fifteen. Left and right must match.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 8)]
    [InlineData(10, 0, 15)]
    [InlineData(-10, 0, 15)]
    public void TheArrowsRunAlongTheArcFromTheStartToThePointer(float dx, float dy, int count)
    {
        var arc = NewUiArc();
        arc.StartDrag(Start, 2);
        arc.UpdateDrag(Start + new Vector3(dx, dy, 0));
        var drawn = DrawnArrows();
        Assert.Equal(count, drawn.Count);
        // The second argument of StartDrag counts colours from one, so 2 selects the sprite at
        // index 1.
        Assert.All(drawn, arrow => Assert.Same(colours[1].Texture, arrow.Texture));
        Assert.InRange(Vector2.Distance(Start.AsVector2(), drawn[0].Centre), 0, 0.01f);
        Assert.InRange(Vector2.Distance((Start + new Vector3(dx, dy, 0)).AsVector2(), drawn[^1].Centre), 0, 0.01f);

        // A sideways drag bends the arc: the middle arrow is a good way off the chord.
        var middle = drawn[count / 2].Centre - Start.AsVector2();
        // One check serves both directions: an upright drag must stay within 0.01 of its chord,
        // and a sideways one must leave it by 1 to 3. The sign is dropped, so the side of the bend
        // is left open.
        Assert.InRange(MathF.Abs(dx == 0 ? middle.X : middle.Y), dx == 0 ? 0 : 1, dx == 0 ? 0.01f : 3);
    }

    [Fact]
    public void MovingBackHidesArrowsFromTheEndAndMovingOutAgainReusesThem()
    {
        var arc = NewUiArc();
        arc.StartDrag(Start, 1);
        arc.UpdateDrag(Start + new Vector3(10, 0, 0));
        // Going from 10 to 3 pixels leaves five arrows (3 / 0.7 is 4.3); the other ten are kept
        // hidden for reuse.
        arc.UpdateDrag(Start + new Vector3(3, 0, 0));
        Assert.Equal(5, DrawnArrows().Count);
        arc.UpdateDrag(Start + new Vector3(10, 0, 0));
        arc.UpdateDrag(Start + new Vector3(10, 0, 0));
        // The pool still holds 15 after growing again and after a repeated update at the same
        // point, so no arrow was created twice.
        Assert.Equal((15, 15), (DrawnArrows().Count, arc.go_arrowList.Count));

        arc.EndDrag();
        Assert.Empty(DrawnArrows());
    }

    [Fact]
    public void ANewDragForgetsTheLastOneEvenIfItWasNeverEnded()
    {
        var arc = NewUiArc();
        arc.StartDrag(Start, 1);
        arc.UpdateDrag(Start + new Vector3(10, 0, 0));
        // The new start lies 5 below the final pointer, which calls for 8 arrows; measured from
        // the old start, 10 to the left, it would be 15.
        arc.StartDrag(Start + new Vector3(10, -5, 0), 1);
        arc.UpdateDrag(Start + new Vector3(10, 0, 0));
        Assert.Equal(8, DrawnArrows().Count);
    }

    [Theory]
    [InlineData(-1 / 60f, 0)]
    [InlineData(60, 0)]
    [InlineData(100, 3)]
    [InlineData(-100, -3)]
    public void NoPointerPositionBreaksTheArc(float dx, float dy)
    {
        var arc = NewUiArc();
        arc.StartDrag(Start, 1);
        arc.UpdateDrag(Start + new Vector3(dx, dy, 0));
        var drawn = DrawnArrows();
        // The upper bound allows twelve times the straight distance. For 1/60 of a pixel it is
        // about 2.3, so one or two arrows; for 60 pixels it is about 1030.
        Assert.InRange(drawn.Count, 1, 12 * MathF.Sqrt(dx * dx + dy * dy) / 0.7f + 2);
        Assert.All(drawn, arrow => Assert.True(float.IsFinite(arrow.Centre.X) && float.IsFinite(arrow.Centre.Y)));
    }

    [Fact]
    public void ADragOfAThousandPixelsLaysTwoHundredArrowsFromEndToEnd()
    {
        var arc = NewUiArc();
        arc.NeedTween = true;
        arc.StartDrag(Start, 1);
        var end = Start + new Vector3(1000, 0, 0);
        arc.UpdateDrag(end);

        // Most of so wide an arc lies off the screen, where nothing is drawn.
        var arrows = arc.go_arrowShowList.ConvertAll(arrow => arrow.Transform.Position);
        // At 0.7 apart this drag would need over 1400 arrows. The number stops at 200, and they
        // are spread out so that the last still reaches the pointer.
        Assert.Equal(200, arrows.Count);
        Assert.InRange(Vector3.Distance(Start, arrows[0]), 0, 0.01f);
        // The positions are read before any frame is stepped, so the flow that NeedTween asks for
        // has not moved the arrows yet.
        Assert.InRange(Vector3.Distance(end, arrows[^1]), 0, 0.1f);
    }

    /// <summary>
    /// In Lua 0 / 0 yields NaN, which a plain test for values up to zero would let through, since
    /// comparisons with NaN are false.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("-0.5", "-0.5")]
    [InlineData("0 / 0", "NaN")]
    public void AScriptCannotSetArrowsThatAreNotApart(string length, string shown)
    {
        Set("arc", NewUiArc());
        Assert.Contains($"Arrows cannot be {shown} apart", ErrorOf($"arc.unitLenth = {length}"));
        Assert.Equal(0.7f, Get<float>("arc.unitLenth"));
    }

    /// <summary>
    /// The coordinate -1.9e19 is finite itself, but its square, about 3.6e38, exceeds the largest
    /// float of about 3.4e38, so a length computed from it would be infinite. A NaN in z alone is
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0, 0)]
    [InlineData(0, float.PositiveInfinity, 0)]
    [InlineData(-1.9e19f, 0, 0)]
    [InlineData(10, 0, float.NaN)]
    public void AScriptCannotDragToAPointWithoutAFiniteArc(float dx, float dy, float z)
    {
        var arc = Set("arc", NewUiArc());
        arc.StartDrag(Start, 1);
        arc.UpdateDrag(Start + new Vector3(10, 0, 0));
        var before = DrawnArrows();
        Set("point", Start + new Vector3(dx, dy, z));
        Assert.Contains("is not finite", ErrorOf("arc:UpdateDrag(point)"));
        // The refused call must change nothing on screen, and the drag must remain usable for the
        // valid update that follows.
        Assert.Equal(before, DrawnArrows());

        arc.UpdateDrag(Start + new Vector3(3, 0, 0));
        Assert.Equal(5, DrawnArrows().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ArrowsFlowOnlyWhenAsked(bool needTween)
    {
        var arc = NewUiArc();
        arc.NeedTween = needTween;
        arc.StartDrag(Start, 1);
        arc.UpdateDrag(Start + new Vector3(0, 1, 0));
        arc.UpdateDrag(Start + new Vector3(0, 5, 0));
        var before = DrawnArrows();
        StepSeconds(0.2);
        // Arrows are paired by drawing order, and a shift of up to 0.01 counts as standing still.
        var moved = DrawnArrows().Zip(before)
            .Count(pair => Vector2.Distance(pair.First.Centre, pair.Second.Centre) > 0.01f);
        Assert.Equal(needTween, moved > 0);
    }

    [Fact]
    public void TheWorldArcFollowsThePointerOverColliders()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.IsOrthographic = true;
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        (ground.Transform.Position, ground.Size) = (new Vector3(0, 0, 10), new Vector3(100, 100, 1));
        var root = new SceneObject("Arrows").Transform;
        var arc = new SceneObject("Arc").AddComponent<DragLineManager>();
        (arc.go_arrow, arc.tr_root) = (new SceneObject("Arrow"), root);

        // 72 pixels to a unit: ten units to the right.
        Window.Press(new Vector2(640, 360));
        Step();
        // The pointer moves 720 pixels, and 720 / 72 gives the ten units expected below.
        Window.Move(new Vector2(1360, 360));
        Step();
        Assert.Equal(14, root.ChildCount);
        // The last arrow ends at depth 0, although the ground that the pointer hits spans 9.5 to
        // 10.5.
        Assert.Equal(new Vector3(10, 0, 0), root.GetChild(13).Position);

        Window.Release(new Vector2(1360, 360));
        // Unlike the UI arc, which hides its arrows, this one leaves none under the root; the
        // second frame lets their removal take effect.
        Step(2);
        Assert.Equal(0, root.ChildCount);
    }

    private static Sprite NewSprite() => new(new Texture2D(4, 4));

    private DragLineManagerUgui NewUiArc()
    {
        var root = canvas.AddChild("Arrows");
        var pattern = root.AddImage("Arrow", width: 2, height: 2).SceneObject;
        // The pattern is switched off so that it is not drawn itself, which would add one to every
        // count of arrows.
        pattern.SetActive(false);
        var arc = canvas.AddChild("Arc").Add<DragLineManagerUgui>();
        (arc.go_arrow, arc.tr_root, arc.arrows) = (pattern, root, [.. colours]);
        return arc;
    }

    /// <summary>
    /// Steps one frame and returns the arrows in drawing order, from the start of the arc to its
    /// end. Arrows outside the screen are missing, so long arcs must be read from the component
    /// instead.
    /// </summary>
    private List<(Vector2 Centre, Texture? Texture)> DrawnArrows()
    {
        Step();
        // Each arrow is a quad of four vertices, whose mean is its centre; draws may hold several
        // quads, hence the chunks.
        return [.. from draw in Graphics.Draws
                   from quad in draw.Vertices.Chunk(4)
                   let centre = quad.Aggregate(Vector2.Zero, (sum, vertex) => sum + vertex.Position.AsVector2()) / 4
                   select (centre, draw.Texture)];
    }
}
