namespace Moravell.Bench;

/// <summary>Where the sample's screens have their buttons, fields and lists.</summary>
internal static class ButtonPlaces
{
    private static readonly CanvasPlace[] Places =
    [
        // The update's question and the message boxes: their two buttons, on the middle of the canvas.
        new(0.5f, 0.5f, 156, -141), new(0.5f, 0.5f, -156, -141), new(0.5f, 0.5f, 0, -141),

        // The login form: its two fields, signing up and logging in.
        new(0.5f, 0.5f, 0, -4), new(0.5f, 0.5f, 0, -68), new(0.5f, 0.5f, -124, -136), new(0.5f, 0.5f, 124, -136),

        // The top bars: leaving, the settings and the word filter, and the gallery's previous and next pages.
        new(0, 1, 52, -36), new(1, 1, -52, -36), new(1, 1, -124, -36), new(1, 1, -384, -36), new(1, 1, -64, -36),

        // The home screen's screens: roster, tale, tutorial, battle and gallery; its banners.
        new(0, 1, 124, -124), new(0, 1, 124, -196), new(0, 1, 124, -268), new(0, 1, 124, -340), new(0, 1, 124, -412),
        new(1, 1, -227, -227),

        // The dialogs' close buttons (roster, tutorial, word filter) and the tale's; its box and the comic's arrows.
        new(0.5f, 0.5f, 468, 268), new(0.5f, 0.5f, 288, 188), new(0.5f, 0.5f, 420, 250), new(1, 1, -52, -52),
        new(0.5f, 0.5f, 0, -224), new(0.5f, 0.5f, -412, 16), new(0.5f, 0.5f, 412, 16), new(0.5f, 0.5f, 0, 0),

        // The settings' volume rows and their button.
        new(0.5f, 0.5f, 100, 100), new(0.5f, 0.5f, -60, 40), new(0.5f, 0.5f, 160, -20), new(0.5f, 0.5f, 0, -80),
        new(0.5f, 0.5f, 0, -180),

        // The gallery's helpers, and the battle's knight.
        new(0.5f, 0.5f, -84, -176), new(0.5f, 0.5f, 84, -176), new(0.5f, 0.5f, -84, -232), new(0.5f, 0.5f, 84, -232),
        new(0.5f, 0.5f, 0, -100), new(0.5f, 0.5f, -260, -60),
    ];

    public static CanvasPlace Pick(Random random) => Places[random.Next(Places.Length)];
}
