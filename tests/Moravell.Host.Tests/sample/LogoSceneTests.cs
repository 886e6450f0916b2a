/*
 * Registers a scene written as JSON and a clip as resources, loads the scene on the headless
 * engine, and steps time until the logo makes way for the canvas. One test plays a clip to its end
 * and another gives one that cannot play; both must end with the listed object active and the logo
 * gone. A separate test captures the screen into an image's sprite and needs no scene.
 */
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class LogoSceneTests : HeadlessEngine
{
    /// <summary>
    /// Both objects in show_list start inactive, so finding them active later proves that the logo
    /// switched them on.
    /// </summary>
    private const string Scene = """
        {
          "/Canvas": { "Canvas": {}, "CanvasScaler": {}, "/After": { "Active": false }, "/Later": { "Active": false } },
          "/Logo": {
            "VideoPlayer": {},
            "LogoVideo": {
              "vp": ".", "karvud_clip": "clip", "show_list": ["/Canvas/Later", "/Canvas/After"],
              "canvas_scaler": "/Canvas"
            }
          }
        }
        """;

    /// <summary>
    /// Match is expected to be 0 at 1280 x 720, a ratio of 1.78, and 1 at the narrower ratios 1.5
    /// and 1.59.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1500, 1000, 1)]
    [InlineData(1590, 1000, 1)]
    public void TheLogoPlaysOnceFitsTheCanvasToTheScreenAndThenShowsTheRest(int width, int height, float match)
    {
        (Window.Width, Window.Height) = (width, height);
        this.AddResources(("logo.scene.json", Scene), ("clip.mp4", HeadlessVideo.Describe(frameCount: 30)));
        SceneManager.LoadScene("logo");
        // Half a second falls before the clip's end and the 1.2 seconds reached below fall after
        // it, so the checks stand on either side of the loop point.
        StepSeconds(0.5);

        var canvas = SceneObject.Find("Canvas")!.Transform;
        Assert.Equal(match, canvas.Require<CanvasScaler>().Match);
        Assert.False(canvas.Find("After")!.SceneObject.IsActive);
        StepSeconds(0.7);

        Assert.Single(LogLines, line => line == "loopPointReached   ");
        Assert.True(canvas.Find("After")!.SceneObject.IsActive && canvas.Find("Later")!.SceneObject.IsActive);
        Assert.Null(SceneObject.Find("Logo"));
    }

    [Fact]
    public void AClipThatCannotPlayIsLoggedAndTheSceneGoesOn()
    {
        this.AddResources(("logo.scene.json", Scene), ("clip.mp4", "not a clip"));
        SceneManager.LoadScene("logo");
        Step(3);

        Assert.Contains("cannot play \"clip\"", Assert.Single(TakeErrors()));
        Assert.True(SceneObject.Find("Canvas/After")!.IsActive);
        Assert.Null(SceneObject.Find("Logo"));
    }

    [Fact]
    public void AScreenCaptureBecomesTheImagesSpriteFromItsCorner()
    {
        var image = new SceneObject("Picture").AddComponent<Image>();
        var done = 0;
        // The counter shows that the capture finishes within the one frame stepped below and calls
        // back once.
        new SceneObject("Runner").AddComponent<Runner>().StartRoutine(
            ScreenShootManger.GetScreenTexture(image, () => done++));
        Step();

        Assert.Equal((1, Vector2.Zero, new Vector2(1280, 720)), (done, image.Sprite!.Pivot, image.Sprite.Rect.Size));
        ScreenShootManger.TakeScreenTexture(image);
        Assert.Equal(TextureFilter.Mipmapped, image.Sprite.Texture.Filter);
    }

    private sealed class Runner : ScriptComponent;
}
