namespace Moravell.Desktop;

/// <summary>The ffmpeg package is not installed, so no video plays.</summary>
internal sealed class FfmpegMissingException(string message) : Exception(message);
