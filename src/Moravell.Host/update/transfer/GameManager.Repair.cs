using System.Collections;

namespace Moravell;

// The repair: it stops the update, empties the data folder, and starts the update again from its first step.
public partial class GameManager
{
    private const float PauseBeforeDeleting = 0.5f;
    private const float DeletionPoll = 0.1f;

    /// <summary>A repair is running.</summary>
    internal bool isCleanning { get; private set; }

    /// <summary>The deletion thread is running.</summary>
    internal bool isDeleting { get; private set; }

    /// <summary>The fraction of the files deleted so far.</summary>
    internal float deleting_pct { get; private set; }

    internal float delet_filescount { get; private set; }

    internal float current_delet_filescount { get; private set; }

    /// <summary>The data folder as it was when the manager was created: what the repair empties.</summary>
    internal string thread_dir { get; private set; } = "";

    /// <summary>The files that the deletion thread could not delete, with why.</summary>
    private readonly List<string> deletionFailures = [];

    public void StopAndCleanDownload()
    {
        Log.Info("StopAndCleanDownload");
        if (isCleanning)
            return;

        StopEarlierRun();
        isCleanning = isDownloadStop = true;
        StartRoutine(DoStopAndCleanDownload(OnCleanEnd));
    }

    internal IEnumerator DoStopAndCleanDownload(Action oncleanend)
    {
        if (HotupdateBridge.Instance != null)
            HotupdateBridge.Instance.SetUpdateType(3);
        yield return Wait.Seconds(PauseBeforeDeleting);

        while (true)
        {
            (isDeleting, deleting_pct) = (true, 0);
            Background.Run(nameof(ExcuseDeleteCachFile), ExcuseDeleteCachFile);
            while (ShowDeletion())
                yield return Wait.Seconds(DeletionPoll);

            if (deletionFailures is not [var first, ..])
                break;
            yield return AwaitRetry($"The repair left {deletionFailures.Count} files, the first: {first}");
        }

        isCleanning = false;
        oncleanend();
    }

    /// <summary>The body of the deletion thread. It goes on past a file that it cannot delete.</summary>
    internal void ExcuseDeleteCachFile()
    {
        (delet_filescount, current_delet_filescount) = (0, 0);
        lock (update_list_o)
            deletionFailures.Clear();
        GetDirFilesCount(thread_dir);
        DeleteDirFiles(thread_dir);
        lock (update_list_o)
            isDeleting = false;
    }

    internal void GetDirFilesCount(string dir)
    {
        var (folders, files) = Entries(dir);
        folders.ForEach(GetDirFilesCount);
        delet_filescount += files.Count;
    }

    internal void DeleteDirFiles(string dir)
    {
        var (folders, files) = Entries(dir);
        folders.ForEach(DeleteDirFiles);
        foreach (var file in files)
        {
            Log.Info($"删除文件:{file}__over");
            try
            {
                File.Delete(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                NoteFailure(file, error);
            }

            current_delet_filescount++;
            lock (update_list_o)
                deleting_pct = current_delet_filescount / delet_filescount;
        }
    }

    internal void OnCleanEnd()
    {
        // A start that a script asked for during the repair would find what is now deleted.
        StopEarlierRun();
        isDownloadPause = isDownloadStop = false;
        running_cor = StartRoutine(OnUpdateResource());
    }

    // A link counts as a file, so that deleting it removes the link and never what it points to.
    private (List<string> Folders, List<string> Files) Entries(string dir)
    {
        List<string> folders = [], files = [];
        try
        {
            if (Directory.Exists(dir))
            {
                foreach (var entry in new DirectoryInfo(dir).EnumerateFileSystemInfos())
                    (entry is DirectoryInfo { LinkTarget: null } ? folders : files).Add(entry.FullName);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            NoteFailure(dir, error);
        }

        return (folders, files);
    }

    private void NoteFailure(string path, Exception error)
    {
        lock (update_list_o)
            deletionFailures.Add($"{path}: {error.Message}");
    }

    private bool ShowDeletion()
    {
        lock (update_list_o)
        {
            Qelt.DownloadBox.UpgradeProgress2(deleting_pct);
            return isDeleting;
        }
    }
}
