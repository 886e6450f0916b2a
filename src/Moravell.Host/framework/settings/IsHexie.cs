using Moravell;

/// <summary>Lets a scene decide whether the game shows only restricted content.</summary>
public class IsHexie : ScriptComponent
{
    public bool isHexie;

    protected override void OnCreate() => AppConst.IsHexie = isHexie;
}
