using Velmor.Lua;
using Velmor.Tweening;
using VelmorEngine.EventSystem;
using VelmorEngine.UI;

namespace Qelt;

/// <summary>The game's button: clicked, held, long-pressed or dragged, under the lock of <see cref="GB"/>.</summary>
public partial class JButton : GBehaviour, IPressHandler, IDragHandler, IHoverHandler
{
    public enum ButtonState
    {
        NORMAL = 1,
        PRESS = 2,
        DISABLE = 3,
    }

    [NotSaved]
    public ButtonState State { get; set; }

    public bool IgnoreLock;

    /// <summary>A setting that scripts keep here. The button does not read it.</summary>
    public float ClickThreshold = 0.1f;

    /// <summary>The seconds after which a press is long, and no longer clicks.</summary>
    public float LongPressThreshold = 0.3f;

    private float pTick;

    /// <summary>The seconds between the calls of the press-down function while the button is held.</summary>
    public float PressThreshold = 0.03f;

    private Vector2 mouseStartPosition;
    private float pressTick;

    [NotSaved]
    public bool Pressing { get; set; }

    private bool dragStarted;
    private bool longPressStarted;

    internal bool inited { get; private set; }

    /// <summary>The squared travel, in pixels, beyond which a press can no longer become a long one.</summary>
    private const float SQR_THRESHOLD = 1000;

    /// <summary>A number that scripts keep here.</summary>
    public int FilterId { get; set; }

    /// <summary>The name of the sound effect of a press.</summary>
    public string? click_se;

    private ScrollView? ScrollRectParent;
    private bool canMakeLongPress = true;

    private float SquaredTravel => Vector2.DistanceSquared(Input.PointerPosition, mouseStartPosition);

    /// <summary>The frontmost object of the canvases at a screen point, or null.</summary>
    public static SceneObject? PickUIObjAt(Vector3 position) => Pointer.ObjectAt(position.AsVector2());

    public override void Init() => inited = true;

    public bool IsTutoEnable() => Enabled;

    public void TutoDisable() => Enabled = false;

    public void TutoEnable() => Enabled = true;

    public void OnPointerDown(PointerEvent? e)
    {
        if (IgnoreLock || (!GB.LockUI && GB.LockUINum == 0))
            Down();
    }

    public void OnPointerUp(PointerEvent? e)
    {
        try
        {
            if (Pressing)
                Up();
        }
        finally
        {
            dragStarted = false;
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        FindScrollView();
        if (ScrollRectParent != null)
        {
            ScrollRectParent.OnBeginDrag(e);
            dragStarted = true;
        }

        Call(_OnDragStartluafunc);
    }

    public void OnDrag(PointerEvent e)
    {
        if (ScrollRectParent != null)
            ScrollRectParent.OnDrag(e);
        Call(_OnDragingluafunc);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (ScrollRectParent != null)
            ScrollRectParent.OnEndDrag(e);
        Call(_OnDragEndluafunc);
    }

    public void OnPointerEnter(PointerEvent? e) { }

    public void OnPointerExit(PointerEvent? e) { }

    protected override void OnCreate()
    {
        oldPos = Place;
        FindScrollView();
        Image?.MinHitAlpha = ImageAlphaThreshold;
    }

    protected override void OnEnable()
    {
        if (DisableMaterial != null)
            ApplyMaterial(Transform, EnableMaterial);
    }

    protected override void OnUpdate()
    {
        if (Pressing)
            Hold(Time.UnscaledDelta);
    }

    protected override void OnDisable()
    {
        // The release will not reach the button now, and it would come back shrunken and repeating for ever.
        if (Pressing)
            ShowReleased();
        Pressing = longPressStarted = dragStarted = false;

        if (DisableMaterial != null)
            ApplyMaterial(Transform, DisableMaterial);
    }

    protected override void OnDestroy()
    {
        tweener?.Kill();
        ReleaseLuaFunctions();
    }

    private void Down()
    {
        if (!string.IsNullOrEmpty(click_se))
            Log.Guard(static name => SeManager.Instance.PlaySe(name), click_se);

        pressTick = pTick = 0;
        Pressing = canMakeLongPress = true;
        mouseStartPosition = Input.PointerPosition;
        State = ButtonState.PRESS;
        Call(_OnTouchDownActionluafunc);

        // The function may have switched the button off, which ends the press.
        if (Pressing)
            ShowPressed();
    }

    private void Hold(float seconds)
    {
        pressTick += seconds;
        pTick += seconds;
        if (pTick > PressThreshold)
        {
            pTick = 0;
            Call(_OnPressDownluafunc);
        }

        if (SquaredTravel > SQR_THRESHOLD)
            canMakeLongPress = false;

        var isLong = Pressing && pressTick > LongPressThreshold && canMakeLongPress && SquaredTravel < SQR_THRESHOLD;
        if (isLong && !longPressStarted && _OnLongPressDownluafunc.IsSet())
        {
            longPressStarted = true;
            Call(_OnLongPressDownluafunc);
        }
    }

    private void Up()
    {
        var (wasLong, wasDrag) = (longPressStarted, dragStarted);
        Pressing = longPressStarted = false;
        Call(_OnTouchUpActionluafunc);
        Show(isPressed: false);
        if (wasLong)
        {
            // The long-press-up function still sees the button shrunken.
            Call(_OnLongPressUpluafunc);
            Unshrink();
        }
        else
        {
            Unshrink();
            if (pressTick <= LongPressThreshold && !wasDrag)
                ValidClick();
        }
    }

    private void FindScrollView() =>
        ScrollRectParent = SceneObject.GetComponentInParents<ScrollView>() ?? ScrollRectParent;
}
