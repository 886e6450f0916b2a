using Moravell;

/// <summary>The verification pass as an object of its own, which publishes its list instead of the manager.</summary>
public sealed class GetUpdateListThread(GameManager gm)
{
    public GameManager gm { get; } = gm;

    public string thread_dataPath { get; set; } = "";

    public Dictionary<string, string> thread_update_file_dic { get; set; } = [];

    public object update_list_o { get; } = new();

    public long update_list_size { get; private set; }

    public bool isFinished { get; private set; }

    public List<string>? thread_update_list { get; private set; }

    /// <summary>Hashes every file of the map; it does not give up, and a file that cannot be read ends it.</summary>
    public void StartRun()
    {
        var (missing, size) = MissingFiles.Find(thread_dataPath, thread_update_file_dic, static () => true)!.Value;
        lock (update_list_o)
        {
            (thread_update_list, update_list_size, isFinished) = (missing, size, true);
        }
    }
}
