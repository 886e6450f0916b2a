namespace Moravell;

/// <summary>The entry of the game. The first scene carries it.</summary>
public class Main : ScriptComponent
{
    protected override void OnStart() => AppFacade.Instance.StartUp();
}
