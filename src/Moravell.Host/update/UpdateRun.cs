namespace Moravell;

/// <summary>
/// One run of the update routine and the values that it keeps. A repair or a new start cancels the earlier run,
/// and from then on nothing that the run set going, its threads and callbacks included, writes a file or sets a flag.
/// </summary>
internal sealed class UpdateRun
{
    public const int DefaultThreadCount = 5;

    private readonly CancellationTokenSource cancelled = new();

    public bool IsCancelled => cancelled.IsCancellationRequested;

    /// <summary>The data folder, with a "/" at its end.</summary>
    public string dataPath { get; set; } = "";

    /// <summary>First the configuration's address, then the update server's base.</summary>
    public string url { get; set; } = "";

    public string? update_text { get; set; }

    /// <summary>The secondary server's base; empty unless the configuration names one.</summary>
    public string hot_url { get; set; } = "";

    public bool withHotUrl { get; set; }

    public int thread_count { get; set; } = DefaultThreadCount;

    /// <summary>The server's list in this pass, as it came.</summary>
    public string? filesText { get; set; }

    public string? filesText_hot { get; set; }

    /// <summary>The secondary server's list in this pass; empty when there is none.</summary>
    public Dictionary<string, string> new_file_hot_dic { get; set; } = [];

    /// <summary>The download workers that the run has set going.</summary>
    public List<AsynDownloadMono> Workers { get; } = [];

    /// <summary>Why this pass cannot go on; the player is asked to try again.</summary>
    public string? Failure { get; set; }

    /// <summary>
    /// Nothing is left to do: the configuration asked for no download, or a pass found nothing missing.
    /// </summary>
    public bool IsOver { get; set; }

    /// <summary>Call it under the lock under which the run's threads publish.</summary>
    public void Cancel() => cancelled.Cancel();
}
