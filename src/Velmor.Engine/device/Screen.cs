namespace VelmorEngine;

/// <summary>The picture in the window. Screen points are pixels from its bottom left corner.</summary>
public static partial class Screen
{
    public static int Width => Engine.Current.Platform.Window.Width;

    public static int Height => Engine.Current.Platform.Window.Height;
}
