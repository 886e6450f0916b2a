namespace Moravell;

// The verification pass, which hashes the files that differ from the package off the main thread.
public partial class GameManager
{
    /// <summary>
    /// Guards what the threads of the update publish: the list, the counts and the repair's progress.
    /// </summary>
    internal readonly object update_list_o = new();

    /// <summary>The paths that still need downloading; null while a pass is verifying.</summary>
    internal List<string>? update_list { get; private set; }

    /// <summary>The sum of the listed sizes of <see cref="update_list"/>, in bytes.</summary>
    internal long update_list_size { get; private set; }

    internal string thread_dataPath { get; private set; } = "";

    internal Dictionary<string, string> thread_update_file_dic { get; private set; } = [];

    /// <summary>The files verified so far in this pass.</summary>
    internal int check_update_count { get; private set; }

    /// <summary>Set by a repair; a verification pass gives up after its current file.</summary>
    internal bool isDownloadStop { get; private set; }

    /// <summary>Why this pass's verification could not finish; null while it has not failed.</summary>
    private string? verificationFailure;

    private void StartVerification(UpdateRun run, string dataPath, Dictionary<string, string> differences)
    {
        lock (update_list_o)
            (update_list, check_update_count, verificationFailure) = (null, 0, null);
        (thread_dataPath, thread_update_file_dic) = (dataPath, differences);
        Background.Run(nameof(GetUpdateList), () => GetUpdateList(run, dataPath, differences));
    }

    /// <summary>The body of the verification thread. It publishes nothing once its run is cancelled.</summary>
    private void GetUpdateList(UpdateRun run, string dataPath, Dictionary<string, string> differences)
    {
        try
        {
            var found = MissingFiles.Find(dataPath, differences, () => CountChecked(run));
            lock (update_list_o)
            {
                if (found is var (missing, size) && !run.IsCancelled)
                    (update_list_size, update_list) = (size, missing);
            }
        }
        catch (IOException error)
        {
            lock (update_list_o)
            {
                if (!run.IsCancelled)
                    verificationFailure = error.Message;
            }
        }
    }

    private bool CountChecked(UpdateRun run)
    {
        lock (update_list_o)
        {
            if (run.IsCancelled)
                return false;
            check_update_count++;
        }

        return !isDownloadStop;
    }
}
