using VelmorEngine.UI;

/// <summary>Shows a copy of the screen in its image at each press of the secondary pointer button.</summary>
public sealed class TestSc : ScriptComponent
{
    public Image? img_sc;

    protected override void OnUpdate()
    {
        if (img_sc is not null && Input.WasButtonPressed(PointerButton.Secondary))
            StartRoutine(ScreenShootManger.GetScreenTexture(img_sc, null));
    }
}
