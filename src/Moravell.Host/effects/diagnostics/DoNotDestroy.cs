using VelmorEngine.UI;

/// <summary>
/// Keeps its object across scene loads, and gives developers keys for the game's speed: minus slows it by one,
/// equals speeds it up by one, backspace puts it back to 1. A dot in the top left corner shows that it is there.
/// </summary>
public sealed class DoNotDestroy : ScriptComponent
{
    private static readonly Rect MarkArea = new(0, 0, 25, 25);

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnGui()
    {
        var color = Gui.Color;
        Gui.Color = Color.Black;
        Gui.Label(MarkArea, ".");
        Gui.Color = color;

        // Keys typed into a text field are the player's words, not commands.
        if (Gui.CurrentEvent is not { IsKey: true } key || InputField.IsAnyFocused)
            return;
        var scale = key.KeyName switch
        {
            "Minus" => VelmorEngine.Time.Scale - 1,
            "Equals" => VelmorEngine.Time.Scale + 1,
            "Backspace" => 1,
            _ => (float?)null,
        };
        if (scale is null)
            return;

        // The engine keeps the scale from going below 0.
        VelmorEngine.Time.Scale = scale.Value;
        Log.Info($"Time.timeScale：{VelmorEngine.Time.Scale}");
    }
}
