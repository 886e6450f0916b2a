/// <summary>A piece of work for the <see cref="Moravell.ThreadManager"/>.</summary>
public class ThreadEvent
{
    /// <summary><see cref="NotiConst.UPDATE_DOWNLOAD"/> or <see cref="NotiConst.UPDATE_EXTRACT"/>.</summary>
    public string? Key;

    /// <summary>For a download: its URL, then the path of its file.</summary>
    public List<object?> evParams = [];
}
