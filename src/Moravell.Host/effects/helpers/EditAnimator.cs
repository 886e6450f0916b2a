/// <summary>A mark that the editor places on an object; it does nothing.</summary>
public sealed class EditAnimator : ScriptComponent;
