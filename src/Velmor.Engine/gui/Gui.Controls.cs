namespace VelmorEngine;

public sealed partial class Gui
{
    private const float ToggleBox = 14;
    private const float SliderHeight = 12;
    private const float ThumbWidth = 10;
    private const float TrackHeight = 4;

    private static readonly GuiStyle CentredStyle = new() { IsCentred = true };
    private static readonly Color Face = new(0.22f, 0.24f, 0.3f, 0.9f);
    private static readonly Color Hovered = new(0.3f, 0.33f, 0.4f, 0.9f);
    private static readonly Color Pressed = new(0.15f, 0.16f, 0.2f, 0.95f);
    private static readonly Color Edge = new(0.55f, 0.58f, 0.66f, 0.9f);
    private static readonly Color Mark = new(0.95f, 0.95f, 0.95f);

    public static void Label(Rect rect, string text, GuiStyle? style = null) =>
        Current.Write(rect, text, style ?? GuiStyle.Default);

    /// <summary>True in the pass in which a press that began on the button ends on it.</summary>
    public static bool Button(Rect rect, string text)
    {
        var gui = Current;
        var control = gui.nextControl++;
        var isClicked = gui.Track(rect, control, out _);
        gui.DrawBox(rect, control);
        gui.Write(rect, text, CentredStyle);
        return isClicked;
    }

    /// <summary>The value, turned over in the pass in which a press that began on the toggle ends on it.</summary>
    public static bool Toggle(Rect rect, bool value, string text)
    {
        var gui = Current;
        var control = gui.nextControl++;
        value ^= gui.Track(rect, control, out _);
        var box = new Rect(rect.X, rect.Y + 2, ToggleBox, ToggleBox);
        gui.DrawBox(box, control);
        if (value)
            gui.Fill(new Rect(box.X + 3, box.Y + 3, box.Width - 6, box.Height - 6), Mark);
        gui.Write(rect with { X = rect.X + ToggleBox + 4, Width = rect.Width - ToggleBox - 4 }, text, GuiStyle.Default);
        return value;
    }

    /// <summary>The value between the ends, at the pointer while a press that began on the slider lasts.</summary>
    public static float HorizontalSlider(Rect rect, float value, float start, float end)
    {
        var gui = Current;
        var control = gui.nextControl++;
        var bar = rect with { Height = Math.Min(rect.Height, SliderHeight) };
        gui.Track(bar, control, out var pointerX);
        var travel = Math.Max(bar.Width - ThumbWidth, 1);
        if (pointerX is { } x)
            value = float.Lerp(start, end, Math.Clamp((x - bar.X - ThumbWidth / 2) / travel, 0, 1));

        var share = end != start ? Math.Clamp((value - start) / (end - start), 0, 1) : 0;
        gui.Fill(new Rect(bar.X, bar.Y + (bar.Height - TrackHeight) / 2, bar.Width, TrackHeight), Edge);
        gui.DrawBox(new Rect(bar.X + share * travel, bar.Y, ThumbWidth, bar.Height), control);
        return value;
    }

    /// <summary>Follows this frame's pointer events over a control, in order.</summary>
    /// <param name="pointerX">Where the pointer was last while the control held the press; null if never.</param>
    /// <returns>Whether a press that began on the control ended on it.</returns>
    private bool Track(Rect rect, int control, out float? pointerX)
    {
        pointerX = null;
        if (!IsDrawing)
            return false;

        var isClicked = false;
        for (var index = 0; index < pointerEvents.Count; index++)
        {
            var (kind, point) = (pointerEvents[index].Kind, pointerEvents[index].Position);
            if (kind == WindowEventKind.PointerDown && !isClaimed[index] && rect.Contains(point))
                (isClaimed[index], activeControl) = (true, control);
            else if (activeControl != control)
                continue;
            else if (kind == WindowEventKind.PointerUp)
                (activeControl, isClicked) = (NoControl, rect.Contains(point));

            pointerX = point.X;
        }

        return isClicked;
    }

    private void DrawBox(Rect rect, int control)
    {
        var isHovered = rect.Contains(ToGui(Input.PointerPosition));
        Fill(rect, Edge);
        var face = activeControl == control ? Pressed : isHovered ? Hovered : Face;
        Fill(new Rect(rect.X + 1, rect.Y + 1, rect.Width - 2, rect.Height - 2), face);
    }

    private void Fill(Rect rect, Color fill)
    {
        if (IsDrawing)
            painter.Fill(rect, fill * color);
    }

    private void Write(Rect rect, string text, GuiStyle style)
    {
        if (IsDrawing && text.Length > 0)
            painter.Write(rect, text, style, color);
    }
}
