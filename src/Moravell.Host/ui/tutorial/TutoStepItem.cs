/*
 * Drives the item's Animator through its integer "state", 1 when shown and 2 when finished; Init
 * must run first, as it finds the components the other methods use.
 */
using VelmorEngine.UI;

/// <summary>One step in the tutorial bar's grid: shown, then finished.</summary>
public sealed class TutoStepItem : ScriptComponent
{
    private const string State = "state";

    private Animator anim = null!;
    private Text tex_title = null!;

    public void Init()
    {
        anim = Transform.Require<Animator>();
        tex_title = Transform.Require<Text>("wct1");
    }

    public void Show(string content)
    {
        anim.SetInteger(State, 1);
        tex_title.Content = content;
    }

    public void Finish() => anim.SetInteger(State, 2);
}
