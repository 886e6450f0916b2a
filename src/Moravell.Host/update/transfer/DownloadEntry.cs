/// <summary>A file for a download worker: where it comes from, where it goes, and what the list says of it.</summary>
/// <param name="Size">The length in bytes, if the list gives it.</param>
public sealed record DownloadEntry(string Source, string Target, string Md5, long? Size)
{
    /// <summary>As the update's log shows an entry.</summary>
    public override string ToString() => $"{Source}|{Target}";
}
