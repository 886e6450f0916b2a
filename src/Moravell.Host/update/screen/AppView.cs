using System.Globalization;
using Qelt;
using VelmorEngine.UI;

/// <summary>Hears the update's messages, and shows the progress of an extraction in the download box.</summary>
public class AppView : View
{
    /// <summary>The body of the last update message. Nothing shows it.</summary>
    [NotSaved]
    public string message = "";

    /// <summary>The body of the last extraction message: a fraction from 0 to 1.</summary>
    [NotSaved]
    public string unzipproc = "";

    /// <summary>Holds the extraction's progress within its range, if the screen has one.</summary>
    public Slider? img_proc;

    private bool isFirst;

    public static List<string> MessageList =>
    [
        NotiConst.UPDATE_MESSAGE, NotiConst.UNZIPPCT_MESSAGE, NotiConst.UPDATE_EXTRACT, NotiConst.UPDATE_DOWNLOAD,
        NotiConst.UPDATE_PROGRESS,
    ];

    public override void OnMessage(IMessage message)
    {
        var body = $"{message.Body}";
        switch (message.Name)
        {
            case NotiConst.UPDATE_MESSAGE or NotiConst.UPDATE_EXTRACT or NotiConst.UPDATE_DOWNLOAD
                or NotiConst.UPDATE_PROGRESS:
                this.message = body;
                break;
            case NotiConst.UNZIPPCT_MESSAGE:
                unzipproc = body;
                UpdateProgress();
                break;
        }
    }

    public void UpdateMessage(string? data) => message = data ?? "";

    public void UpdateExtract(string? data) => message = data ?? "";

    public void UpdateDownload(string? data) => message = data ?? "";

    public void UpdateProgress(string? data) => message = data ?? "";

    /// <summary>Shows the extraction's progress, and hides the box when it is complete.</summary>
    public void UpdateProgress()
    {
        if (!isFirst)
        {
            isFirst = true;
            if (HotupdateBridge.Instance != null)
                HotupdateBridge.Instance.SetUpdate();
        }

        if (!float.TryParse(unzipproc, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            Log.Warning($"The extraction's progress \"{unzipproc}\" is not a number.");
            return;
        }

        value = HeldInRange(value);
        if (value < 1)
            DownloadBox.UpgradeProgress2(value);
        else
            DownloadBox.Hide();
    }

    protected override void OnCreate()
    {
        RemoveMessage(this, MessageList);
        RegisterMessage(this, MessageList);
        isFirst = false;
    }

    protected override void OnDestroy() => RemoveMessage(this, MessageList);

    // Without a slider, the range is the one that a new slider has.
    private float HeldInRange(float value)
    {
        if (img_proc == null)
            return Math.Clamp(value, 0, 1);

        img_proc.Value = value;
        return img_proc.Value;
    }
}
