using System.Collections;
using VelmorEngine.UI;

/// <summary>Shows a copy of the whole screen in an image.</summary>
public static class ScreenShootManger
{
    /// <summary>A routine for the caller to start: it captures the screen at the end of this frame.</summary>
    public static IEnumerator GetScreenTexture(Image img, Action? finish)
    {
        yield return Wait.EndOfFrame;
        img.Sprite = Capture();
        finish?.Invoke();
    }

    /// <summary>Captures the screen at once, with this frame drawn so far.</summary>
    public static void TakeScreenTexture(Image img)
    {
        img.Sprite = null;
        img.Sprite = Capture();
    }

    private static Sprite Capture()
    {
        var texture = Screen.Capture();
        return new Sprite(texture, new Rect(Vector2.Zero, texture.Size), Vector2.Zero);
    }
}
