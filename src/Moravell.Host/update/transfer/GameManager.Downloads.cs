using System.Diagnostics.CodeAnalysis;

namespace Moravell;

// The download workers of the update, and the player's pause.
public partial class GameManager
{
    /// <summary>Every worker since the process began, finished ones too. A script that sets nil empties it.</summary>
    [AllowNull]
    public List<AsynDownloadMono> asyndownload_list { get; set => field = value ?? []; } = [];

    /// <summary>Holds the update at its next pause point, and each worker after its file in hand.</summary>
    internal bool isDownloadPause { get; private set; }

    /// <summary>The files in place in this download pass.</summary>
    internal int downloadedcount { get; private set; }

    public void PauseDownload()
    {
        isDownloadPause = true;
        Log.Info("PauseDownload");
        asyndownload_list.ForEach(worker => worker.Pause(true));
    }

    public void ResumeDownload()
    {
        isDownloadPause = false;
        asyndownload_list.ForEach(worker => worker.Pause(false));
    }

    // A script may have replaced the list, so the run's own workers are stopped too.
    private void StopWorkers()
    {
        foreach (var worker in asyndownload_list.Concat(currentRun?.Workers ?? []))
            worker.Stop(true);
    }
}
