/// <summary>One file for the <see cref="Downloader"/>: where it comes from and where it goes.</summary>
public sealed record DownloadUnit(string downUrl, string savePath);
