using System.Globalization;
using Moravell;
using VelmorEngine.UI;

namespace Qelt;

/// <summary>The progress of a check, download or repair, with the button that offers the player a repair.</summary>
public sealed class DownloadBox : GBehaviour
{
    /// <summary>The manifest's meta-data entry that holds the customer service's QQ number.</summary>
    public const string ServiceQQKey = "SERVICE_QQ";

    private const string RepairQuestion = "若出现下载失败现象，可点击确认按钮重新 下载资源，\n是否进行重新下载？ ";

    public static DownloadBox? Insatnce { get; private set; }

    /// <summary>The count that <see cref="UpgradeProgress"/> takes its percentage of.</summary>
    public static int total { get; private set; }

    private static Text progress = null!;
    private static Slider slider = null!;
    private static JButton btnRepair = null!;

    /// <summary>Opens the box at 0 of a count.</summary>
    public static void ShowContent(int t)
    {
        if (Insatnce == null)
            return;

        Insatnce.SceneObject.SetActive(true);
        total = t;
        Show(0, 0);
    }

    /// <summary>Shows i of the count. A count of 0 shows as 0%.</summary>
    public static void UpgradeProgress(float i)
    {
        var fraction = total == 0 ? 0 : i / total;
        if (Insatnce != null)
            Show(fraction * 100, fraction);
    }

    /// <summary>Shows a fraction from 0 to 1.</summary>
    public static void UpgradeProgress2(float i)
    {
        if (Insatnce != null)
            Show(i * 100, i);
    }

    public static void Hide()
    {
        if (Insatnce != null)
            Insatnce.SceneObject.SetActive(false);
    }

    /// <summary>Offers the repair while files are checked or downloaded.</summary>
    public void showRepair() => btnRepair.SceneObject.SetActive(true);

    public void hideRepair() => btnRepair.SceneObject.SetActive(false);

    /// <summary>Pauses the download and asks whether to start it afresh from an empty data folder.</summary>
    public void OnRepaireClick(SceneObject? go)
    {
        var update = GameManager.GetInstance() as IDownloadControl;
        DBox.ShowContent2($"如多次下载失败请联系客服。 \n客服QQ号：{ServiceQQ()} \n24小时在线支持 ");
        DBox.ShowContent(RepairQuestion, 0);
        update?.PauseDownload();
        DBox.ShowB1(() => Repair(update), "确认");
        DBox.ShowB2(() => update?.ResumeDownload(), "取消");
    }

    protected override void OnCreate()
    {
        Insatnce = this;
        SceneObject.KeepAcrossScenes();
        progress = Transform.Require<Text>("Time/Handle Slide Area/Handle/progress");
        slider = Transform.Require<Slider>("Time");
        btnRepair = Transform.Require<JButton>("repaire");
        btnRepair.OnClick = OnRepaireClick;
        hideRepair();
        Transform.Require<Text>("repaire/title").Content = "资源修复";
        SceneObject.SetActive(false);
    }

    private static string? ServiceQQ() => NativeCenter.Instance.ReadMeta(ServiceQQKey);

    // Rounded as a single-precision value, half to even: 62.5 shows as 62.
    private static void Show(float percent, float fraction)
    {
        Insatnce!.SceneObject.SetActive(true);
        progress.Content = $"{MathF.Round(percent).ToString(CultureInfo.InvariantCulture)}%";
        slider.Value = fraction;
    }

    private void Repair(IDownloadControl? update)
    {
        hideRepair();
        update?.StopAndCleanDownload();
    }
}
