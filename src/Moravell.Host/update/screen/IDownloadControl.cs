namespace Moravell;

/// <summary>What the download box's repair button asks of the running update.</summary>
public interface IDownloadControl
{
    void PauseDownload();

    void ResumeDownload();

    /// <summary>Stops the update, empties the data folder and updates again from the start.</summary>
    void StopAndCleanDownload();
}
