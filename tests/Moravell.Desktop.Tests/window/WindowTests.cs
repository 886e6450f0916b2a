/*
 * Drives a client in a real window with mouse, wheel and keyboard, and judges it by the pixels it
 * draws. One scene holds a control of each tested kind, placed so that its effect shows at a known
 * point. Anchored positions count from the centre with y upwards, while window points count from
 * the top left with y downwards, so (x, y) in the scene is (320 + x, 180 - y) in a 640 x 360
 * window. Changing a position or size in the scene therefore means recomputing the points in the
 * tests.
 */
namespace Moravell.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private const string Black = "#000000", White = "#FFFFFF", Red = "#FF0000", Green = "#00FF00", Blue = "#0000FF";
    /// <summary>
    /// The camera's background in the scene, seen wherever no control covers it or the lamp is
    /// hidden.
    /// </summary>
    private const string Ground = "#202040";

    // In a window of 640 x 360, whose centre is (320, 180). The button hides the lamp; the field feeds the echo.
    private const string Scene = """
        {
          "/Camera": { "Camera": { "BackgroundColor": "#202040" } },
          "/Canvas": {
            "Canvas": {}, "CanvasScaler": { "ReferenceSize": [640, 360] }, "GraphicRaycaster": {},
            "/Lamp": { "RectangleTransform": { "AnchoredPosition": [-100, 120], "Size": 40 }, "Image": {} },
            "/Button": {
              "RectangleTransform": { "AnchoredPosition": [-220, 120], "Size": [100, 40] },
              "Image": { "Color": "#FF0000" },
              "Button": { "Clicked": "../Lamp:SceneObject.SetActive(false)" }
            },
            "/Slider": {
              "RectangleTransform": { "AnchoredPosition": [-170, 40], "Size": [200, 20] },
              "Image": { "Color": "#000000" },
              "Slider": { "Fill": "./Fill" },
              "/Fill": {
                "RectangleTransform": { "AnchorMin": 0, "AnchorMax": 1, "Size": 0 }, "Image": { "Color": "#00FF00" }
              }
            },
            "/Field": {
              "RectangleTransform": { "AnchoredPosition": [-170, -40], "Size": [200, 40] },
              "Image": {},
              "InputField": { "Label": "./Label", "EditingEnded": "../Echo:Text.set_Content" },
              "/Label": { "RectangleTransform": { "Size": [190, 40] }, "Text": { "FontSize": 24, "Color": "#000000" } }
            },
            "/Echo": {
              "RectangleTransform": { "AnchoredPosition": [-170, -100], "Size": [200, 40] },
              "Text": { "FontSize": 24, "Color": "#FFFFFF" }
            },
            "/Wanted": {
              "RectangleTransform": { "AnchoredPosition": [-170, -150], "Size": [200, 40] },
              "Text": { "Content": "Hi中文Hi中文", "FontSize": 24, "Color": "#FFFFFF" }
            },
            "/View": {
              "RectangleTransform": { "AnchoredPosition": [160, 0], "Size": 200 },
              "Image": {}, "Mask": {}, "ScrollView": { "Content": "./List", "Horizontal": false },
              "/List": {
                "RectangleTransform": { "AnchoredPosition": [0, -100], "Size": [200, 400] },
                "Image": { "Color": "#0000FF" },
                "/End": {
                  "RectangleTransform": { "AnchoredPosition": [0, -150], "Size": [200, 100] },
                  "Image": { "Color": "#FF0000" }
                }
              }
            }
          }
        }
        """;

    /// <summary>
    /// Written anew for each test. The client is disposed at the end of the test method, before
    /// this folder goes.
    /// </summary>
    private readonly SmallPackage package = new(("Start.scene.json", Scene));

    public void Dispose() => package.Dispose();

    [Fact]
    public void ControlsAnswerTheRealMouseAndKeyboardAndFollowAResize()
    {
        using var client = new RunningClient(package.Folder, size: "640x360");
        Assert.Equal("小 Test", client.Title);
        // Lamp, empty slider, list and background before any input. The view ends at y = 280, so
        // the list, which reaches down to 480, must be cut off by the mask and leave ground at
        // 300.
        client.WaitForPixels((220, 60, White), (60, 140, Black), (480, 270, Blue), (480, 300, Ground));

        // The button lies at (-220, 120), which is (100, 60) here. Its click deactivates the lamp
        // at (220, 60).
        client.Click(100, 60);
        client.WaitForPixel(220, 60, Ground);

        // The slider spans x from 50 to 250, so dropping at 200 fills three quarters: green at
        // 195, still black at 205.
        client.Drag((60, 140), (200, 140));
        client.WaitForPixels((195, 140, Green), (205, 140, Black));

        // Scrolling far past the end must stop with the list's bottom at the view's. The red end
        // piece then covers y from 180 to 280, and nothing may show above the view's top at 80.
        client.Wheel(480, 180, -20);
        client.WaitForPixels((480, 200, Red), (480, 70, Ground));

        // Keys that come before the field has taken the focus are no text yet, so wait for its caret, as anyone would.
        client.Click(150, 220);
        // The field is white and still empty, so dark pixels in it can only be the caret.
        client.WaitForPicture(
            picture => picture.Count(new Rect(50, 200, 200, 40), Black, tolerance: 100) > 0, "the caret");
        client.Type("Hi中文x");
        // Removes the x, copies the rest and pastes it at the end, which gives "Hi中文Hi中文". Return
        // ends the editing, and that hands the text to the echo.
        client.Tap("BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return");
        var typed = client.WaitForPicture(IsEchoAsWanted, "the typed text twice");
        // The field itself must still show its text: some dark pixels, but far fewer than the 8000
        // of the whole rectangle.
        Assert.InRange(typed.Count(new Rect(50, 200, 200, 40), Black, tolerance: 100), 200, 2000);

        client.Resize(1280, 720);
        // The canvas scales by 2, so (1150, 550) is (575, 275) of before, inside the red end
        // piece. The list must keep its scroll position.
        client.WaitForPixels((1150, 550, Red), (1270, 710, Ground));
        // Stands for (100, 140) of before, a quarter along the slider. The fill shrinks to end at
        // 200, so 210 turns from green to black.
        client.Click(200, 280);
        client.WaitForPixel(210, 280, Black);

        client.QuitInOrder(ChildProcess.Terminate);
    }

    [Fact]
    public void ADenseScreenGetsALargerWindowAndAnInterruptQuitsInOrder()
    {
        using var client = new RunningClient(
            package.Folder, size: "640x360", environment: ("SDL_VIDEO_X11_SCALING_FACTOR", "2"));

        // The size asked for is multiplied by the factor of 2, so button and lamp lie at doubled
        // points: (200, 120) and (440, 120).
        client.WaitForLog("running at 1280x720");
        client.WaitForPixel(440, 120, White);
        client.Click(200, 120);
        client.WaitForPixel(440, 120, Ground);
        client.QuitInOrder(ChildProcess.Interrupt);
    }

    /// <summary>
    /// Compares the echo with a label that holds the expected text from the start, in the same size
    /// and colour, so no font measurements are needed. The two rectangles lie 50 pixels apart, as
    /// the labels do.
    /// </summary>
    private static bool IsEchoAsWanted(Screenshot picture) =>
        picture.PixelsIn(new Rect(50, 260, 200, 40)).SequenceEqual(picture.PixelsIn(new Rect(50, 310, 200, 40)));
}
