using VelmorEngine.UI;

/// <summary>The picture and the text of one of the update screen's information panels.</summary>
public class HotUpdateInfo : ScriptComponent
{
    public Image? img_proc;

    public Text? update_info;
}
