using Moravell;
using VelmorEngine.SceneManagement;

/// <summary>Tells the scripts that the scene which carries it has started.</summary>
public class LuaScene : ScriptComponent
{
    protected override void OnStart() => Util.CallMethod("Game", "OnSceneStart", SceneManager.ActiveScene.Name);
}
