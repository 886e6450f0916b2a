/*
 * Drives the question box (DBox), the error box (EBox) and the download box (DownloadBox) through
 * their static methods and real button clicks, then reads the outcome from the scene objects. The
 * test class copies the canvas for each test, and the helper properties look up controls through
 * the static Insatnce of a box, so they work only while that copy exists. GB.LockUI shows whether
 * the screen is locked, and the list of finished actions shows which callbacks ran and in what
 * order.
 */
using Qelt;
using Velmor.Gestures;
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;

namespace Moravell.Tests;

/// <summary>The sample's three boxes, on their canvas as the first scene has them.</summary>
public sealed class MessageBoxTests : HeadlessEngine
{
    private readonly List<string> done = [];
    private readonly SceneObject canvas;

    public MessageBoxTests()
    {
        this.PackSample();
        canvas = Template.Copy(Resources.Load<SceneObject>("ui/MessageBoxes"));
    }

    private static SceneObject Question => DBox.Insatnce!.SceneObject;

    private static JButton Confirm => DBox.Insatnce!.Transform.Require<JButton>("confirmBtn");

    private static JButton Cancel => DBox.Insatnce!.Transform.Require<JButton>("cancelBtn");

    private static JButton Repair => DownloadBox.Insatnce!.Transform.Require<JButton>("repaire");

    [Fact]
    public void AQuestionLocksTheScreenAndAPressedButtonRunsItsActionBeforeTheBoxCloses()
    {
        // Switched off first, so that the later check proves that asking the question switches
        // gestures on again.
        GestureManager.IsEnabled = false;
        Ask("第一个问题");
        Assert.Equal((true, true, false), (Question.IsActive, GB.LockUI, Cancel.SceneObject.IsActive));
        Assert.Equal((true, "确认"), (GestureManager.IsEnabled, Confirm.Lb!.Content));
        Assert.Equal(new Vector3(0, -141, 0), Confirm.Transform.LocalPosition);

        DBox.ShowB2(() => done.Add("cancel"), "退出");
        // Read from the untouched template, because the copy's own button may already have been
        // moved. One button sits in the middle at x = 0; a second one pushes confirm to x = 156
        // and leaves cancel at its template place.
        var template = Resources.Load<SceneObject>("ui/QuestionBox")!.Transform.Find("cancelBtn")!.LocalPosition;
        Assert.Equal(new Vector3(156, -141, 0), Confirm.Transform.LocalPosition);
        Assert.Equal(template, Cancel.Transform.LocalPosition);

        this.Click(Confirm);
        Assert.Equal(["confirm while open and locked"], done);
        Assert.Equal((false, false, false), (Question.IsActive, GB.LockUI, Confirm.SceneObject.IsActive));

        // Both actions went with the click.
        DBox.CloseB2(null);
        Assert.Single(done);
    }

    [Fact]
    public void AButtonWithoutAnActionOnlyClosesTheBox()
    {
        DBox.ShowContent("没有回应的问题", 0);
        DBox.ShowB1(null, "好");
        this.Click(Confirm);
        Assert.Equal((false, false), (Question.IsActive, GB.LockUI));
    }

    /// <summary>
    /// The exception is logged rather than thrown to the click, and the box still closes and
    /// unlocks.
    /// </summary>
    [Fact]
    public void AFailingActionStillClosesTheBoxAndReleasesTheLock()
    {
        DBox.ShowContent("会失败的问题", 0);
        DBox.ShowB1(() => throw new InvalidOperationException("The action fails."), "确认");
        DBox.ShowB2(() => done.Add("cancel"), "取消");
        this.Click(Confirm);

        Assert.Contains("The action fails.", Assert.Single(TakeErrors()));
        Assert.Equal((false, false), (Question.IsActive, GB.LockUI));
        // CloseB2 runs a stored cancel action, so the empty list proves that the failed click
        // dropped that one too.
        DBox.CloseB2(null);
        Assert.Empty(done);
    }

    /// <summary>
    /// With a tick of 0.5 the box is still open after 0.4 seconds and gone within the next 5; with
    /// 0 or -1 it waits for the player.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void OnlyAPositiveTickClosesTheBoxByItselfAndAClosedBoxKeepsItsAction(float tick, bool closesByItself)
    {
        Ask("会自己关闭吗", tick);
        StepSeconds(0.4);
        Assert.True(Question.IsActive);
        StepSeconds(5);
        Assert.Equal((!closesByItself, !closesByItself), (Question.IsActive, GB.LockUI));
        // Closing by time hides the box but leaves the button active and its action stored.
        // CloseB1UI then hides the button without running anything, and CloseB1 finally runs the
        // action once.
        Assert.True(Confirm.SceneObject.IsActive);

        DBox.CloseB1UI();
        Assert.Equal((false, false, false), (Question.IsActive, GB.LockUI, Confirm.SceneObject.IsActive));
        DBox.CloseB1(null);
        Assert.Single(done);
    }

    [Fact]
    public void AnErrorBoxAskedAgainShowsOneRetryWhereTheBoxPutsIt()
    {
        var retry = EBox.Insatnce!.Transform.Require<JButton>("btns/b1");
        // The second round asks again without closing the first, which must reuse the button
        // rather than add another.
        for (var failure = 0; failure < 2; failure++)
        {
            EBox.ShowContent("网络连接错误", -1);
            EBox.ShowB1(() => done.Add("retry"), "Retry");
            Step();
        }

        var shown = EBox.Insatnce.Transform.Find("btns")!.Children.ToArray()
            .Where(button => button.SceneObject.IsActive);
        Assert.Equal([retry.Transform], shown);
        Assert.Equal(("Retry", 0), (retry.Lb!.Content, retry.Transform.LocalPosition.X));
        Assert.Equal("网络连接错误", EBox.Insatnce.Transform.Require<Text>("t").Content);

        this.Click(retry);
        Assert.Equal(["retry"], done);
        Assert.False(GB.LockUI);
    }

    /// <summary>
    /// 5 of 8 is 62.5%, which rounds down to the even 62, and 3 of 8 is 37.5%, which rounds up to
    /// the even 38. The slider keeps the unrounded fraction. A total of 0 gives 0% instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(8, 5, "62%", 0.625)]
    [InlineData(8, 3, "38%", 0.375)]
    [InlineData(3, 3, "100%", 1)]
    [InlineData(0, 0, "0%", 0)]
    public void TheDownloadShowsItsCountAsAPercentageRoundedHalfToEven(int total, float count, string text, float value)
    {
        DownloadBox.ShowContent(total);
        Assert.Equal(("0%", 0f), Progress());
        // Hidden on purpose: a progress report has to bring the box back by itself.
        DownloadBox.Hide();

        DownloadBox.UpgradeProgress(count);
        Assert.True(DownloadBox.Insatnce!.SceneObject.IsActive);
        Assert.Equal((text, value), Progress());
    }

    [Fact]
    public void ARepairShowsItsFractionAsAPercentage()
    {
        // Takes a fraction, not a count: 12.5% goes to the even 12, and 87.5% to the even 88. Both
        // fractions are exact in binary, so the ties are real.
        DownloadBox.UpgradeProgress2(0.125f);
        Assert.Equal(("12%", 0.125f), Progress());
        DownloadBox.UpgradeProgress2(0.875f);
        Assert.Equal(("88%", 0.875f), Progress());
    }

    [Fact]
    public void TheRepairButtonAsksWithTheServiceNumberAndHidesOnceTheRepairIsConfirmed()
    {
        // Set before the question is asked, because its second text quotes this number.
        Activity.Meta[DownloadBox.ServiceQQKey] = "24680";
        DownloadBox.ShowContent(10);
        Assert.False(Repair.SceneObject.IsActive);
        Assert.Equal("资源修复", Repair.Transform.Require<Text>("title").Content);

        DownloadBox.Insatnce!.showRepair();
        this.Click(Repair);
        Assert.Equal("若出现下载失败现象，可点击确认按钮重新 下载资源，\n是否进行重新下载？ ", Text("t1"));
        Assert.Equal("如多次下载失败请联系客服。 \n客服QQ号：24680 \n24小时在线支持 ", Text("t2"));
        Assert.Equal(("确认", "取消"), (Confirm.Lb!.Content, Cancel.Lb!.Content));

        // Cancelling leaves the repair button in place for another try; only confirming hides it.
        this.Click(Cancel);
        Assert.True(Repair.SceneObject.IsActive);
        this.Click(Repair);
        this.Click(Confirm);
        Assert.Equal((false, false), (Repair.SceneObject.IsActive, Question.IsActive));
    }

    [Fact]
    public void TheBoxesStayForTheLoginScene()
    {
        SceneManager.LoadScene("LoginScene");
        StepUntil(() => SceneManager.ActiveScene.Name == "LoginScene");
        Step();

        Ask("登录以后");
        DownloadBox.UpgradeProgress2(0.5f);
        // The check covers the parents as well, so it fails if the canvas is lost or switched off
        // with the old scene.
        Assert.True(Question.IsActiveInHierarchy && DownloadBox.Insatnce!.SceneObject.IsActiveInHierarchy);
        this.Click(Confirm);
        Assert.Single(done);
    }

    /// <summary>
    /// Progress is optional, so the DownloadBox calls do nothing without a box. A question needs an
    /// answer, so DBox throws instead of leaving the caller waiting.
    /// </summary>
    [Fact]
    public void WithoutABoxTheProgressIsNotShownAndAQuestionFails()
    {
        canvas.DestroyNow();

        DownloadBox.ShowContent(4);
        DownloadBox.UpgradeProgress(1);
        DownloadBox.UpgradeProgress2(0.5f);
        DownloadBox.Hide();
        Assert.Throws<InvalidOperationException>(() => DBox.ShowContent("没有盒子", 0));
    }

    private static string Text(string path) => DBox.Insatnce!.Transform.Require<Text>(path).Content;

    /// <summary>
    /// Reads label and slider together, so that a test catches one being updated without the other.
    /// </summary>
    private static (string Text, float Value) Progress()
    {
        var box = DownloadBox.Insatnce!.Transform;
        return (box.Require<Text>("Time/Handle Slide Area/Handle/progress").Content, box.Require<Slider>("Time").Value);
    }

    private void Ask(string question, float tick = 0)
    {
        // The default tick of 0 keeps the question open until it is answered. The action builds
        // its text when it runs, not here, and so records whether the box was still open and
        // locked at that moment.
        DBox.ShowContent(question, tick);
        DBox.ShowB1(() => done.Add($"confirm{(Question.IsActive && GB.LockUI ? " while open and locked" : "")}"), "确认");
    }
}
