/*
 * Turns pointer input into a chain of arrows in the world. On each update a press starts a drag, a
 * held button moves its end and a release clears it. DragArc does the geometry and calls back here
 * to make and destroy arrows.
 */
using Qelt;

/// <summary>
/// The arrow arc in the world, which follows the pointer by itself wherever a ray from the main camera meets
/// a collider.
/// </summary>
public sealed class DragLineManager : DragArc
{
    private readonly List<SceneObject> shown = [];

    /// <summary>The arc that was created last.</summary>
    public static DragLineManager? Insatnce { get; private set; }

    private protected override List<SceneObject> Shown => shown;

    private protected override bool Flows => true;

    private protected override float UsualUnitLength => 0.8f;

    public void StartDrag(Vector3 position)
    {
        BeginDrag(position);
        GB.LogError($"初始位置：{position}");
    }

    protected override void OnCreate()
    {
        Insatnce = this;
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        if (Input.WasButtonPressed(PointerButton.Primary) && TryPoint(out var start))
            StartDrag(start);
        // A release needs no hit, so the arrows go even with the pointer over nothing; while held,
        // a miss leaves the arc as it was.
        if (Input.WasButtonReleased(PointerButton.Primary))
            EndDrag();
        else if (Input.IsButtonHeld(PointerButton.Primary) && TryPoint(out var point))
            UpdateDrag(point);
    }

    private protected override SceneObject TakeArrow()
    {
        var arrow = Template.Copy(go_arrow, tr_root);
        arrow.SetActive(true);
        shown.Add(arrow);
        return arrow;
    }

    /// <summary>
    /// Must leave the list alone: DragArc calls this while enumerating it, and removes the entries
    /// itself.
    /// </summary>
    private protected override void DropArrow(SceneObject arrow) => arrow.Destroy();

    private static bool TryPoint(out Vector3 point)
    {
        var hit = default(RaycastHit);
        var found = Camera.Main is { } camera && Physics.Raycast(camera.RayThrough(Input.PointerPosition), out hit);
        point = hit.Point;
        return found;
    }
}
