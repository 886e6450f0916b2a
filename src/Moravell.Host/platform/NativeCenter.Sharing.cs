using System.Text.Encodings.Web;
using System.Text.Json;

public partial class NativeCenter
{
    private const int ScreenshotQuality = 90;

    private static readonly JsonSerializerOptions ShareRequestForm =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void NativeShare(string _str) => aj.Call("showShare", _str);

    /// <summary>Saves this frame's picture in the data folder, and has the activity share it.</summary>
    public void ShareScreenshoot(string? _platform, string? title, string? text, string? _url) =>
        StartRoutine(Share(_platform ?? "", title ?? "", text ?? "", _url ?? ""));

    // Every member is a text for the activity, also where a script left one out.
    private IEnumerator<Wait> Share(string platform, string title, string text, string url)
    {
        var imagePath = $"{Application.DataFolder}/qz_screeshot_{DateTime.Now.Ticks}.jpg";
        yield return Wait.EndOfFrame;

        var picture = Screen.Capture();
        yield return Wait.NextFrame;

        var jpeg = picture.EncodeJpeg(ScreenshotQuality);
        picture.Destroy();
        Log.Info($"Path:{imagePath}");
        AtomicFile.Write(imagePath, jpeg);

        var request = new { title, Text = text, cmd = "NativeShare", url, imagePath, platform };
        NativeShare(JsonSerializer.Serialize(request, ShareRequestForm));
    }
}
