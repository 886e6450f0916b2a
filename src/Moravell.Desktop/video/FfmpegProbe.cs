/*
 * Finds a video's size, frame rate, length in frames and whether it has sound, by running ffprobe
 * and reading its JSON answer. Read runs the child and rejects a failed run, and FormatOf picks
 * the values out, using Text and Rate to turn absent or odd fields into null or 0.
 */
using System.Text.Json;
using VelmorEngine.Video;

namespace Moravell.Desktop;

/// <summary>Asks ffprobe what a file holds.</summary>
internal static class FfmpegProbe
{
    /// <exception cref="InvalidDataException">The file is no video that ffmpeg can read.</exception>
    /// <exception cref="FfmpegMissingException"/>
    public static VideoFormat Read(string file)
    {
        string[] arguments =
        [
            "-v", "error", "-show_entries", "stream=codec_type,width,height,avg_frame_rate,nb_frames:format=duration",
            "-of", "json", file,
        ];
        using var child = new FfmpegChild("ffprobe", arguments);
        // The output is read to its end before the wait, because a child blocked on a full pipe
        // would never exit.
        var answer = new StreamReader(child.Output).ReadToEnd();
        if (child.WaitForFailure() is { } failure)
            throw new InvalidDataException(failure);

        using var json = JsonDocument.Parse(answer);
        return FormatOf(json.RootElement);
    }

    private static VideoFormat FormatOf(JsonElement root)
    {
        var streams = root.TryGetProperty("streams", out var list) ? list.EnumerateArray().ToList() : [];
        var video = streams.Find(stream => Text(stream, "codec_type") == "video");
        // Find returns an undefined element when no stream is video, and the kind check catches
        // that before any property is asked for.
        if (video.ValueKind != JsonValueKind.Object || !video.TryGetProperty("width", out var width))
            throw new InvalidDataException("it has no pictures");

        var rate = Rate(Text(video, "avg_frame_rate"));
        // Written as a negation so that NaN is refused along with 0.
        if (!(rate > 0))
            throw new InvalidDataException("it has no frame rate");

        // Not every container states its number of frames. Otherwise it is worked out from the
        // duration: 10.01 seconds at 30000/1001 gives 300. With neither, the count is 0, which
        // stands for unknown.
        var frameCount = long.TryParse(Text(video, "nb_frames"), out var count) ? count
            : root.TryGetProperty("format", out var format) && double.TryParse(Text(format, "duration"), out var length)
                ? (long)Math.Round(length * rate)
                : 0;
        var hasSound = streams.Exists(stream => Text(stream, "codec_type") == "audio");
        return new VideoFormat(width.GetInt32(), video.GetProperty("height").GetInt32(), rate, frameCount, hasSound);
    }

    /// <summary>
    /// Gives null for a missing property and for one that is not a JSON string, so callers need no
    /// checks of their own.
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    // ffprobe writes rates as fractions: "30000/1001".
    private static double Rate(string? fraction) =>
        fraction?.Split('/') is [var top, var bottom] && double.TryParse(top, out var over)
            && double.TryParse(bottom, out var under) && under > 0
            ? over / under
            : 0;
}
