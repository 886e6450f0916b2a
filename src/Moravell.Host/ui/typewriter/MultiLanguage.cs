namespace Drossek;

/// <summary>Gives the box on its object other messages on a device of one language, or on any other device.</summary>
public sealed class MultiLanguage : ScriptComponent
{
    public Lirrup_text? Target;
    public SystemLanguage SystemLanguage;

    /// <summary>Whether the messages are for every language but <see cref="SystemLanguage"/>.</summary>
    public bool BesidesThat;

    public Messages[] ChangeText = [];

    protected override void OnStart()
    {
        var box = Target ?? GetComponent<Lirrup_text>();
        if (box != null && (Application.SystemLanguage == SystemLanguage) != BesidesThat)
            box.Messages = ChangeText;
    }
}
