using Moravell;
using VelmorEngine.UI;

/// <summary>A fixed text that the scripts fill in, in the player's language, by its key.</summary>
public sealed class TextPartial : ScriptComponent
{
    public string? uid;

    private Text? tex;

    protected override void OnStart()
    {
        tex = Transform.Require<Text>();
        if (!string.IsNullOrEmpty(uid))
            Util.CallMethod("Game", "SetUIText", tex, uid.Trim());
    }
}
