/*
 * Checks what the update screen shows: its layout at several window sizes, the text of each stage,
 * the extraction's progress and the move to the login scene. Most tests start the packed sample
 * and stop at its first frame, then drive HotupdateBridge directly or send messages through
 * AppFacade. The login test builds a bare screen by hand, so that no real boot interferes with its
 * count of scene loads.
 */
using Qelt;
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class UpdateScreenTests : HeadlessEngine
{
    private static HotupdateBridge Bridge => HotupdateBridge.Instance!;

    [Theory]
    [InlineData(2400, 1080, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1600, 1200, 0)]
    public void TheSampleScreenShowsItsPicturesAndShowsAllOfItsCanvas(int width, int height, float match)
    {
        (Window.Width, Window.Height) = (width, height);
        // The window has its size before the scene loads, so the screen is laid out for it from
        // the start. The ratios 2.22 and 1.78 expect a match of 1, and 1.33 expects 0.
        StartSampleScreen();

        Assert.Equal(match, Bridge.cs!.Match);
        var comics = Bridge.Transform.GetChild(0);
        Assert.NotNull(comics.GetComponent<ComicBox>());
        Assert.Equal(((RectangleTransform)Bridge.Transform).Rect, ((RectangleTransform)comics).Rect);
        Assert.True(HotupdateBridge.go_tt!.IsActiveInHierarchy);
        Assert.Null(SceneObject.Find("Main/CVS/LogoController/Info_Android"));
        Assert.NotNull(SceneObject.Find("/GlobalGenerator")!.GetComponent<AppView>());
    }

    /// <summary>
    /// Type 0 expects the same text as type 2.
    /// </summary>
    [Theory]
    [InlineData(1, "资源检测中（不消耗流量）")]
    [InlineData(2, "资源下载中...")]
    [InlineData(3, "资源修复中（不消耗流量）")]
    [InlineData(4, "资源解压中（不消耗流量）")]
    [InlineData(0, "资源下载中...")]
    public void EachStageOfTheUpdateShowsItsText(int type, string text)
    {
        StartSampleScreen();
        Bridge.SetUpdateType(type);
        Assert.Equal(text, Bridge.tex_info!.Content);
    }

    [Fact]
    public void TheExtractionsProgressReachesTheDownloadBoxUntilItIsComplete()
    {
        StartSampleScreen();
        var view = SceneObject.Find("/GlobalGenerator")!.GetComponent<AppView>()!;
        Send(NotiConst.UPDATE_MESSAGE, null);
        Assert.Equal("", view.message);

        Send(NotiConst.UNZIPPCT_MESSAGE, "0.25");
        Assert.Equal("25%", ShownProgress());
        Assert.Null(SceneObject.Find("Main/CVS/LogoController"));

        Send(NotiConst.UNZIPPCT_MESSAGE, "not a number");
        // Text that is no number leaves the last progress standing, and null is logged as an empty
        // text.
        Assert.Equal("25%", ShownProgress());
        Send(NotiConst.UNZIPPCT_MESSAGE, null);
        Assert.Contains("The extraction's progress \"\" is not a number.", LogLines);

        Send(NotiConst.UNZIPPCT_MESSAGE, "1.5");
        // A value of 1 or more counts as complete and hides the box. The later check still reads
        // the box's text.
        Assert.False(DownloadBox.Insatnce!.SceneObject.IsActive);

        // A slider of its own holds the value within its range.
        view.img_proc = CanvasKit.NewCanvas().AddChild("Slider").Add<Slider>();
        // With a maximum of 0.5, the slider cuts 0.75 to 0.5, and the shown text follows the
        // slider: "50%", not "75%".
        view.img_proc.Max = 0.5f;
        Send(NotiConst.UNZIPPCT_MESSAGE, "0.75");
        Assert.Equal("50%", ShownProgress());
    }

    [Fact]
    public void TheCompleteBootHidesTheHintAndLoadsTheLoginSceneOnce()
    {
        this.AddResources(("LoginScene.scene.json", "{}"));
        var screen = CanvasKit.NewCanvas().AddChild("Screen");
        // The screen is inactive while it is built, so that it becomes active with its "tt" child
        // and the bridge both in place.
        screen.SceneObject.SetActive(false);
        screen.AddChild("tt").Add<Text>();
        screen.Add<HotupdateBridge>();
        screen.SceneObject.SetActive(true);
        Step();

        var loads = 0;
        SceneManager.SceneLoaded += (scene, _) => loads += scene.Name == "LoginScene" ? 1 : 0;
        Bridge.SetCanClick();
        Assert.False(HotupdateBridge.go_tt!.IsActive);
        // The second call comes before any step, so the first load may still be pending. One load
        // must result even so.
        Bridge.SetCanClick();
        Step(2);
        Assert.Equal(1, loads);
    }

    private static void Send(string name, object? body) => AppFacade.Instance.SendMessageCommand(name, body);

    private static string ShownProgress() =>
        DownloadBox.Insatnce!.Transform.Require<Text>("Time/Handle Slide Area/Handle/progress").Content;

    // The screen as it is in its first frame, before the boot goes on to the login scene.
    private void StartSampleScreen()
    {
        this.PackSample();
        SceneManager.LoadScene(Application.Manifest.StartScene);
        // This log line marks the moment when the screen is built; stepping further could bring
        // the login scene.
        StepUntil(() => LogLines.Contains("Resouce Load ComicBox"));
    }
}
