/*
 * Builds a list screen out of scene objects in one call and keeps no state of its own. Open makes
 * a root with the canvas, hangs the veil on it and the panel on the veil, then fills the panel
 * with texts and the button through Add and AddText. The returned root owns the whole tree, so
 * destroying it, as the button does, closes the screen. A further call builds another screen.
 */
using VelmorEngine.UI;

namespace VelmorEngine;

/// <summary>A plain screen over everything: a title, a row for each entry, and a button that closes it.</summary>
internal static class SocialScreen
{
    /// <summary>
    /// Row n stands at 180 - 44n, so the tenth is at -216, just above the button at -255. A larger
    /// value here or in VisibleRows would push rows into the button.
    /// </summary>
    private const float RowHeight = 44;
    private const int VisibleRows = 10;
    private static readonly Color Veil = new(0, 0, 0, 0.6f);
    private static readonly Color Panel = new(0.12f, 0.13f, 0.18f, 0.96f);
    private static readonly Color Faint = new(0.75f, 0.78f, 0.85f);

    /// <summary>The screen's root, which is destroyed when the screen closes.</summary>
    public static SceneObject Open(string title, IEnumerable<(string Name, string Value)> entries)
    {
        var root = new SceneObject($"{title}Screen");
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        root.AddComponent<CanvasScaler>().ShowsAll = true;
        root.AddComponent<GraphicRaycaster>();
        root.SetActive(true);
        root.KeepAcrossScenes();

        var veil = Add<Image>(root.Transform, "Veil", Vector2.Zero, Vector2.Zero);
        (veil.Rectangle.AnchorMin, veil.Rectangle.AnchorMax, veil.Color) = (Vector2.Zero, Vector2.One, Veil);
        var panel = Add<Image>(veil.Transform, "Panel", Vector2.Zero, new Vector2(640, 600));
        panel.Color = Panel;
        AddText(panel.Transform, "Title", title, new Vector2(0, 250), 600, 34, TextAlignment.Center, Color.White);

        // Walks the sequence just once, as both the count and the rows are needed.
        var rows = entries.ToList();
        if (rows.Count == 0)
            AddText(panel.Transform, "Empty", "Nothing yet.", Vector2.Zero, 560, 24, TextAlignment.Center, Faint);
        // Entries past VisibleRows are dropped without a notice, so the caller's order decides
        // which ones show.
        foreach (var (index, (name, value)) in rows.Take(VisibleRows).Index())
        {
            var y = 180 - index * RowHeight;
            AddText(panel.Transform, $"Row{index}", name, new Vector2(-70, y), 420, 24, TextAlignment.Left,
                Color.White);
            AddText(panel.Transform, $"Value{index}", value, new Vector2(210, y), 140, 24, TextAlignment.Right,
                Faint);
        }

        var close = Add<Image>(panel.Transform, "Close", new Vector2(0, -255), new Vector2(200, 56));
        close.Color = new Color(0.29f, 0.45f, 0.85f);
        // The label lies over the button's image, so it lets hits through to the object that has
        // the Button.
        AddText(close.Transform, "Label", "Close", Vector2.Zero, 200, 26, TextAlignment.Center, Color.White)
            .TakesHits = false;
        close.SceneObject.AddComponent<Button>().Clicked.AddListener(root.Destroy);
        return root;
    }

    private static T Add<T>(Transform parent, string name, Vector2 position, Vector2 size)
        where T : Component, new()
    {
        var rectangle = new SceneObject(name).AddComponent<RectangleTransform>();
        rectangle.SetParent(parent, keepWorldPose: false);
        (rectangle.AnchoredPosition, rectangle.Size) = (position, size);
        return rectangle.SceneObject.AddComponent<T>();
    }

    private static Text AddText(Transform parent, string name, string content, Vector2 position, float width,
        int size, TextAlignment alignment, Color color)
    {
        // The box is half as high again as the font: 24 gives 36, within the row pitch of 44.
        var text = Add<Text>(parent, name, position, new Vector2(width, size * 1.5f));
        (text.Content, text.FontSize, text.Alignment, text.Color, text.Font) =
            (content, size, alignment, color, Font.Default);
        return text;
    }
}
