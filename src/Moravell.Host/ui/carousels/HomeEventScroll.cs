using Velmor.Tweening;
using VelmorEngine.EventSystem;

/// <summary>
/// The home screen's banner: a strip, "Mask/List", that is swiped or steps on by itself. After each step its
/// children are rotated and it jumps back to where it rests, so it never ends.
/// </summary>
public class HomeEventScroll : ScriptComponent, IDragHandler
{
    private const float SnapBackDistance = 50;
    private const float SwipeTime = 0.1f;
    private const float AutoStepPeriod = 4;
    private const float AutoStepTime = 0.3f;

    private static readonly Vector3 Step = new(343, 0, 0);
    private static readonly Vector3 LoopShowold = -Step;

    private bool isDrag;
    private float movepos;
    private Transform LoopShow = null!;
    private Vector3 LoopShownew;
    private readonly List<Vector3> listItem = [];
    private float Timer;

    /// <summary>Counts in the strip's children. Call <see cref="clearItemlist"/> first to count afresh.</summary>
    public void setItemList()
    {
        foreach (var child in LoopShow.Children)
            listItem.Add(child.LocalPosition);
    }

    public void clearItemlist() => listItem.Clear();

    public void CantMoveLoop(SceneObject? go) => isDrag = true;

    /// <summary>Makes the last banner the first, and puts the strip at rest.</summary>
    public void BtnLeftGo()
    {
        LoopShow.GetChild(listItem.Count - 1).SiblingIndex = 0;
        LoopShow.LocalPosition = LoopShowold;
    }

    /// <summary>Makes the first banner the last, and puts the strip at rest.</summary>
    public void BtnRightGo()
    {
        LoopShow.GetChild(0).SiblingIndex = LoopShow.ChildCount - 1;
        LoopShow.LocalPosition = LoopShowold;
    }

    public void OnBeginDrag(PointerEvent? e)
    {
        Timer = 0;
        movepos = LoopShowold.X - Input.PointerPosition.X;
        isDrag = true;
    }

    public void OnDrag(PointerEvent? e) =>
        LoopShow.LocalPosition = LoopShownew = LoopShow.LocalPosition with { X = Input.PointerPosition.X + movepos };

    public void OnEndDrag(PointerEvent? e)
    {
        // A strip with no items yet has nothing to turn to, however far it was swiped.
        if (!isDrag || LoopShow.ChildCount == 0 || Vector3.Distance(LoopShownew, LoopShowold) < SnapBackDistance)
            SlideTo(LoopShowold, SwipeTime);
        else if (LoopShownew.X < LoopShowold.X)
            SlideTo(LoopShowold - Step, SwipeTime, BtnRightGo);
        else if (LoopShownew.X > LoopShowold.X)
            SlideTo(LoopShowold + Step, SwipeTime, TurnRight);
    }

    protected override void OnCreate()
    {
        LoopShow = Transform.Require<Transform>("Mask/List");
        LoopShow.LocalPosition = LoopShowold;
        setItemList();
    }

    protected override void OnUpdate()
    {
        // Its creation has logged that the strip is missing; stepping a strip that is not there would fail each time.
        if (LoopShow is null)
            return;

        Timer += Time.Delta;
        if (Timer < AutoStepPeriod)
            return;

        // An empty strip is a banner whose items the scripts have yet to add: there is nothing to step to.
        if (LoopShow.ChildCount > 0)
        {
            isDrag = true;
            SlideTo(LoopShowold - Step, AutoStepTime, BtnRightGo);
        }

        Timer = 0;
    }

    private void TurnRight()
    {
        // A count taken before the scripts filled the strip, or before they took banners away, names no banner it
        // has. The swipe counts afresh; a script that calls BtnLeftGo itself keeps the count it chose.
        if (listItem.Count == 0 || listItem.Count > LoopShow.ChildCount)
        {
            clearItemlist();
            setItemList();
        }

        BtnLeftGo();
    }

    private void SlideTo(Vector3 end, float duration, Action? rotate = null) =>
        LoopShow.TweenLocalPosition(end, duration).WhenCompleted(() =>
        {
            rotate?.Invoke();
            isDrag = false;
        });
}
