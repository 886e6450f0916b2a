using VelmorEngine.Events;
using VelmorEngine.UI;

namespace Moravell;

public partial class Util
{
    /// <summary>Makes the text cut off the lines that do not fit (0) or show them (1).</summary>
    public static Text VerticalWrapMode(Text tex, int Type)
    {
        if (Type is 0 or 1)
            tex.VerticalOverflow = Type == 0 ? VerticalOverflow.Truncate : VerticalOverflow.Overflow;
        return tex;
    }

    /// <summary>A screen point in the coordinates of a rectangle on an overlay canvas; zero if it has none.</summary>
    public static Vector2 GetScreenPosToCanvasPos(RectangleTransform rect, Vector2 screenPos) =>
        ScreenPoints.TryToLocal(rect, screenPos, null, out var point) ? point : Vector2.Zero;

    public static Rect GetRect(float x, float y, float w, float h) => new(x, y, w, h);

    public static void SetColor(Image img, Color c) => img.Color = c;

    public static void RunVelmorAction(VelmorAction UA) => UA();

    public static void RegisterSliderChangeFunc(Slider slider, VelmorAction<float> func) =>
        slider.ValueChanged.AddListener(func);
}
