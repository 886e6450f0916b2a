using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>The base of the controls. It takes the focus when pressed, and shows its state as a tint.</summary>
public class Selectable : Widget, IPressHandler, IHoverHandler, IFocusHandler
{
    private bool isHovered;
    private bool isPressed;
    private Graphic? tinted;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted. Without one it is the object's own.</summary>
    public Graphic? TintedGraphic { get; set; }

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.5f);

    /// <summary>Whether it is running and interactable, and no <see cref="CanvasGroup"/> shuts it off.</summary>
    public bool CanInteract =>
        IsRunning && Interactable && CanvasGroup.Allows(Transform, static group => group.Interactable);

    public bool HasFocus => Focus.Holder == SceneObject;

    private Color CurrentTint =>
        !CanInteract ? DisabledTint : isPressed ? PressTint : isHovered ? HoverTint : Color.White;

    public void TakeFocus() => Focus.MoveTo(SceneObject);

    public void DropFocus()
    {
        if (HasFocus)
            Focus.MoveTo(null);
    }

    public virtual void OnPointerDown(PointerEvent pointer) => isPressed = true;

    public virtual void OnPointerUp(PointerEvent pointer) => isPressed = false;

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public virtual void OnFocusGained() { }

    /// <summary>Also when the control is switched off while it has the focus.</summary>
    public virtual void OnFocusLost() { }

    protected override void OnLateUpdate() =>
        Tint(TintedGraphic != null ? TintedGraphic : GetComponent<Graphic>());

    protected override void OnDisable()
    {
        isHovered = isPressed = false;
        Tint(null);

        // The focus tells only running handlers, which this no longer is.
        if (Focus.Withdraw(SceneObject))
            OnFocusLost();
    }

    private void Tint(Graphic? graphic)
    {
        tinted?.Tint = Color.White;
        tinted = graphic;
        tinted?.Tint = CurrentTint;
    }
}
