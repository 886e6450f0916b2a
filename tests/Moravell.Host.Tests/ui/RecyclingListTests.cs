/*
 * Tests lists that show many entries with a small pool of items, moving items that leave the view
 * to the entries coming in. NewList sets up a view, its content and a list; InitList or Refresh
 * then gives a count and a fill callback, and Fill writes the index into the item and records it.
 * Tests scroll through the content's position and compare the recorded indices, or check what each
 * visible cell shows. Random sequences of builds, refreshes and scrolls cover the combinations,
 * and a last test checks which Lua functions the controller keeps alive.
 */
using CsCheck;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class RecyclingListTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    private readonly RectangleTransform canvas = CanvasKit.NewCanvas();
    private readonly SceneObject template = new SceneObject("Item").AddComponent<Text>().SceneObject;
    private readonly List<int> filled = [];
    /// <summary>
    /// Set by NewList, so the helpers that use it look at the list created last.
    /// </summary>
    private RectangleTransform content = null!;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AVerticalListFillsRowsAndRefillsOnlyWhatEntersTheView()
    {
        var list = NewList<UIVertical>(columns: 3, rows: 4);
        (list.Paddind_x, list.Paddind_y) = (4, -6);
        list.InitList(10, Fill);
        // Ten entries in three columns take four rows: 4 x 80 plus 3 x 20 plus a further 50 makes
        // 430. The padding goes into the content's position, not its size.
        Assert.Equal((new(300, 430), new(4, -6)), (content.Size, content.AnchoredPosition));
        // Entry 5 is in column 2 of row 1: x is 2 x (100 + 10) and y is one step of 80 + 20
        // downwards.
        Assert.Equal(new Vector3(220, -100, 0), content.Find("5")!.LocalPosition);

        list.InitData(template);
        list.InitList(100, Fill);
        Assert.Empty(FilledByScrollingTo(new(0, 100)));
        // A row's step is 100, so only at 101 does the first row count as gone; its three items
        // become row 4, entries 12 to 14. Nothing more changes until the next full step.
        Assert.Equal([12, 13, 14], FilledByScrollingTo(new(0, 101)));
        Assert.Empty(FilledByScrollingTo(new(0, 199)));
        // A jump to the end refills the whole pool with the last twelve entries and asks for none
        // beyond 99.
        Assert.Equal(Enumerable.Range(88, 12), FilledByScrollingTo(new(0, content.Size.Y - 200)));
        Assert.Equal(12, content.ChildCount);
    }

    [Fact]
    public void AHorizontalListFillsColumnsAndNamesItsItemsByIndex()
    {
        NewList<UIHorizontal>(columns: 3, rows: 2).InitList(9, Fill);
        // Nine entries in columns of two take five columns: 5 x 100 plus 4 x 10 plus 50 makes 590.
        // The height is 2 x 80, without the gap.
        Assert.Equal(new Vector2(590, 160), content.Size);
        // A column's step is 110, so at 111 the first column moves to column 3 and shows entries 6
        // and 7, counted down the column.
        Assert.Equal([6, 7], FilledByScrollingTo(new(-111, 0)));
        Assert.Equal(new Vector3(330, -100, 0), content.Find("7")!.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAnyScrollsRefreshesAndRebuildsEveryVisibleCellShowsItsOwnIndex(bool isVertical)
    {
        // Kind 0 builds, 1 refreshes and 2 to 4 scroll, so scrolling comes up most often.
        var move = Gen.Select(Gen.Int[0, 4], Gen.Int[0, 40], Gen.Float[0, 1]);
        // The cases share one engine and one canvas, so they must run on a single thread.
        move.Array[1, 25].Sample(moves => Play(isVertical, moves), iter: 100, threads: 1);
    }

    [Fact]
    public void ACallbackMayRefreshItsOwnList()
    {
        var list = NewList<UIVertical>(columns: 2, rows: 4);
        list.InitList(50, (item, index) =>
        {
            Fill(item, index);
            // The pool holds eight items, so entry 8 is first filled by the scroll below, in the
            // middle of the list's own update. Plain Fill is passed on, so the refresh does not
            // call itself again.
            if (index == 8)
                list.Refresh(30, Fill);
        });
        FilledByScrollingTo(new(0, 350));
        AssertVisibleCellsAreRight(list, 30);
    }

    [Fact]
    public void APoolWithoutItemsLogsAndDoesNothing()
    {
        var list = NewList<UIVertical>(columns: 0, rows: 4);
        list.InitList(5, Fill);
        list.Refresh(5, Fill);
        // The first message comes from Init, which rejects zero columns; InitList and Refresh then
        // log one each instead of failing.
        Assert.Equal(["横纵不能为0！", "列表有问题！", "列表有问题！"], engine.TakeErrors());
        Assert.Empty(filled);
    }

    [Fact]
    public void ABuildForANegativeCountHidesEveryItemWhereARefreshLogs()
    {
        var list = NewList<UIVertical>(columns: 2, rows: 4);
        list.InitList(5, Fill);
        filled.Clear();
        list.Refresh(-1, Fill);
        Assert.Equal(["列表有问题！"], engine.TakeErrors());
        Assert.Equal(5, ShownItems());

        list.InitList(-1, Fill);
        Assert.Equal((0, 0), (ShownItems(), filled.Count));
        // Nothing is left of the height but the constant 50, and a later build with a valid count
        // brings items back.
        Assert.Equal(new Vector2(200, 50), content.Size);
        list.InitList(3, Fill);
        Assert.Equal(3, ShownItems());

        int ShownItems() => content.Children.ToArray().Count(item => item.SceneObject.IsActive);
    }

    [Fact]
    public void TheControllerForwardsToOneLuaFunctionAndLetsFormerOnesGo()
    {
        var controller = NewList<UIVertical>(columns: 1, rows: 4).Add<SuperScrollViewController>();
        engine.Set("list", controller);
        engine.Set("template", template);
        // The table held has weak values, so it does not keep the functions alive itself. Each
        // call adds name, item name and index: two entries for a give "a00 a11", and b is heard
        // only after SetRefeshDelegate. Passing the same function again must not let it go, and
        // nil is refused.
        engine.Run("""
            local held, calls = setmetatable({}, { __mode = 'v' }), ''
            local function filler(name)
                local fill = function(item, index) calls = calls .. name .. item.Name .. index .. ' ' end
                held[name] = fill
                return fill
            end
            function isHeld(name)
                collectgarbage()
                return held[name] ~= nil
            end

            list:NewScroll(template, 2, filler('a'))
            list:NewScroll(template, 1, held.a)
            list:ContinueScroll(1)
            list:SetRefeshDelegate(filler('b'))
            list:ContinueScroll(1)
            assert(calls == 'a00 a11 a00 a00 b00 ', calls)
            assert(not pcall(list.NewScroll, list, template, 1, nil))
            """);
        // The question is put after the building chunk has ended, so that none of its locals can
        // still hold a function.
        engine.Run("assert(not isHeld('a') and isHeld('b'))");

        controller.DestroyNow();
        engine.Run("assert(not isHeld('b'))");
    }

    private void Play(bool isVertical, (int Kind, int Count, float Progress)[] moves)
    {
        RecyclingList list = isVertical ? NewList<UIVertical>(2, 4) : NewList<UIHorizontal>(4, 2);
        var count = 40;
        list.InitList(count, Fill);
        foreach (var move in moves)
        {
            // The new count is kept as well, because the check after the frame needs it to know
            // how many cells to expect.
            if (move.Kind == 0)
                list.InitList(count = move.Count, Fill);
            else if (move.Kind == 1)
                list.Refresh(count = move.Count, Fill);
            else
                list.GetComponent<ScrollView>()!.ScrollTo(new(MathF.Round(move.Progress * 8) / 8));

            // Now and then two moves fall into one frame, so that the list hears of no position between them.
            if (move.Count % 3 == 0)
                continue;
            engine.Step();
            AssertVisibleCellsAreRight(list, count);
        }

        // The next random case uses the same canvas, so this list must not stay behind.
        list.SceneObject.DestroyNow();
    }

    private void AssertVisibleCellsAreRight(RecyclingList list, int count)
    {
        // Cells are keyed by their position, so two shown at the same place make ToDictionary
        // throw and fail the test.
        var shown = content.SceneObject.GetComponentsInTree<Text>()
            .ToDictionary(item => item.Transform.LocalPosition.AsVector2(), item => item.Content);
        // Both lists are built with eight cells, 2 x 4 or 4 x 2, so fewer show only when there are
        // fewer entries.
        Assert.Equal(Math.Min(count, 8), shown.Count);
        for (var index = 0; index < count; index++)
        {
            var corner = list.GetPos(index) + content.AnchoredPosition;
            // The corner is a cell's upper left one, with y falling downwards. A cell of 100 x 80
            // touches the window of 200 x 200 when x is above -100 and below 200, and y above -200
            // and below 80; others may be stale.
            if (corner is { X: > -100 and < 200, Y: > -200 and < 80 })
                Assert.Equal($"{index}", shown.GetValueOrDefault(list.GetPos(index)));
        }
    }

    /// <summary>Items of 100 x 80 with gaps of 10 x 20, in a window of 200 x 200.</summary>
    private T NewList<T>(int columns, int rows)
        where T : RecyclingList, new()
    {
        var view = canvas.AddScrollView(typeof(T) == typeof(UIHorizontal) ? 300 : 200, 200);
        content = view.Content!;
        var list = view.Add<T>();
        (list.offsetX, list.offsetY) = (10, 20);
        list.Init(100, 80, columns, rows, template);
        return list;
    }

    private void Fill(Transform item, int index)
    {
        item.Require<Text>().Content = $"{index}";
        filled.Add(index);
    }

    /// <summary>
    /// Returns the shared list itself, which the next call empties, so a result must be checked
    /// before scrolling again. The frame is needed for the list to notice the new position.
    /// </summary>
    private List<int> FilledByScrollingTo(Vector2 position)
    {
        filled.Clear();
        content.AnchoredPosition = position;
        engine.Step();
        return filled;
    }
}
