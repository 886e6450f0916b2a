/*
 * Checks that scrolling a list costs the same whatever its length, by timing one sweep over
 * 100,000 entries against the same sweep over 100 in a single headless engine. NewList leaves each
 * canvas switched off and Scroll switches on only the one that it moves, so neither list adds to
 * the other's frames. The object and draw counts are read after the timing, from the state that it
 * leaves.
 */
using VelmorEngine.UI;

namespace Moravell.Bench;

internal sealed class RecyclingListSuite : Suite
{
    public override IEnumerable<Figure> Measure()
    {
        using var engine = new HeadlessEngine();
        var (longList, shortList) = (NewList(100_000), NewList(100));

        // Each about its middle, so that the long one is far from its start.
        var ratio = Timing.Ratio(() => Scroll(engine, longList), () => Scroll(engine, shortList), rounds: 41);
        yield return Figure.AtMost(1.2, "scrolling 100,000 entries against 100", ratio);
        yield return Figure.AtMost(0, "further objects for them", longList.ChildCount - shortList.ChildCount);
        yield return Figure.AtMost(15, "draw calls for a list of pictures and texts", engine.Graphics.Draws.Count);
    }

    private static RectangleTransform NewList(int count)
    {
        var template = new SceneObject("Item").AddComponent<Image>();
        template.Rectangle.Size = new(48);
        template.AddChild("Label", 0, 0, 48, 24).Add<Text>();

        var view = CanvasKit.NewCanvas().AddScrollView(200, 200);
        var list = view.Add<UIVertical>();
        (list.offsetX, list.offsetY) = (2, 2);
        list.Init(48, 48, column: 4, row: 6, template.SceneObject);
        // Entry 50,123 shows 23: labels have two digits in both lists, so longer texts cannot
        // count against the long one.
        list.InitList(count, static (item, index) => item.Require<Text>("Label").Content = $"{index % 100:00}");
        view.Transform.Root.SceneObject.SetActive(false);
        return view.Content!;
    }

    private static void Scroll(HeadlessEngine engine, RectangleTransform content)
    {
        content.Root.SceneObject.SetActive(true);
        // From -400 to 392 in steps of 8 makes 100 frames a call, the same for either list.
        for (var distance = -400; distance < 400; distance += 8)
        {
            content.AnchoredPosition = new(0, content.Size.Y / 2 + distance);
            engine.Step();
        }

        content.Root.SceneObject.SetActive(false);
    }
}
