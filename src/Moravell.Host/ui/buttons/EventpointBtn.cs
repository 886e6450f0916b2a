namespace Qelt;

/// <summary>A button with a selected and an unselected look: its children "selsect" and "notSelected".</summary>
public class EventpointBtn : JButton
{
    public SceneObject? go_select;
    public SceneObject? go_notSelect;

    /// <summary>Finds the two looks and hides both.</summary>
    public new void Init()
    {
        go_select = Transform.Require<Transform>("selsect").SceneObject;
        go_notSelect = Transform.Require<Transform>("notSelected").SceneObject;
        ShowLooks(selected: false, notSelected: false);
    }

    /// <summary>Shows one look or the other.</summary>
    public void MakeSelected(bool b) => ShowLooks(selected: b, notSelected: !b);

    /// <summary>Shows the unselected look, with or without the selected one over it.</summary>
    public void MakeSelected2(bool b) => ShowLooks(selected: b, notSelected: true);

    private void ShowLooks(bool selected, bool notSelected)
    {
        go_select?.SetActive(selected);
        go_notSelect?.SetActive(notSelected);
    }
}
