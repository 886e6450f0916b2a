using Drossek;
using VelmorEngine.UI;

/// <summary>
/// Keeps a button switched off while a typewriter box is running, so that it is usable once the box is done.
/// </summary>
public sealed class Button_toggle : ScriptComponent
{
    public Button TargetButton = null!;
    public SceneObject TargetObject = null!;

    protected override void OnStart() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow() => TargetButton.Enabled = !TargetObject.GetComponent<Lirrup_text>()!.Enabled;
}
