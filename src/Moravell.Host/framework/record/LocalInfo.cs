namespace Qelt;

/// <summary>What the game remembers of its player on this device. The property names are the stored format.</summary>
public class LocalInfo : SerializeObject
{
    private bool init;

    public string? Name { get; set; }

    public long UserID { get; set; }

    public long Phone { get; set; }

    public string? Invite { get; set; }

    /// <summary>Stored with the <see cref="Credentials"/>, not in the record's text.</summary>
    public string? Pwd { get; set; }

    /// <inheritdoc cref="Pwd"/>
    public string? Token { get; set; }

    public int CurChap { get; set; }

    public int CurStage { get; set; }

    /// <summary>The tutorial steps that the player has seen.</summary>
    public List<int>? Guidedesces { get; set; }

    public int VoiceLanguage { get; set; }

    public int UG_SortH { get; set; }

    public int UG_SortD { get; set; }

    public int SortS { get; set; }

    public int UG_SortUD { get; set; }

    public List<int>? UG_ScreenH { get; set; }

    public List<int>? UG_ScreenD { get; set; }

    public List<int>? ScreenS { get; set; }

    /// <summary>Gives the list screens their default sorting and filters, once for this object.</summary>
    public void Awake()
    {
        if (init)
            return;

        UG_SortH = UG_SortD = SortS = UG_SortUD = 1;
        UG_ScreenH = [.. Enumerable.Range(1, 20)];
        UG_ScreenD = [.. Enumerable.Range(1, 12)];
        ScreenS = [.. Enumerable.Range(1, 21)];
        init = true;
    }

    internal LocalInfo WithoutSecrets()
    {
        var copy = (LocalInfo)MemberwiseClone();
        copy.Pwd = copy.Token = null;
        return copy;
    }
}
