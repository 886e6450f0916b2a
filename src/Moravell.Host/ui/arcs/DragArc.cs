using Velmor.Tweening;

/// <summary>
/// A chain of arrows along a circular arc from where a drag started to where the pointer is. The arc bends the more
/// the pointer moves sideways, and there are as many arrows as its length calls for.
/// </summary>
public abstract class DragArc : ScriptComponent
{
    private const float FlowTime = 0.4f;

    // The arc is defined for central angles strictly between -360 and 360 degrees, other than 0. Kept well inside,
    // the radius stays finite and the arc at most 11 times its chord.
    private const float SmallestAngle = 0.1f;
    private const float LargestAngle = 330;

    // On a canvas the units are pixels, so a long drag would ask for thousands of arrows, each with its tweens.
    // Beyond this the arrows spread out along the arc instead.
    private const int MostArrows = 200;

    /// <summary>The pattern of an arrow.</summary>
    public SceneObject go_arrow = null!;

    /// <summary>The parent of the arrows.</summary>
    public Transform tr_root = null!;

    private Vector3 initPoint;
    private Vector3 realPoint;
    private float dot;
    private float delta;
    private float alpha;
    private int duanshuNew;
    private int duanshuOld;
    private float incLenth;
    private float r = 1;
    private float Sita = 60;

    /// <summary>The length of the arc between two arrows.</summary>
    public float unitLenth
    {
        get;

        // Refused as it is set: a spacing of 0 would ask for arrows without end, and one below it for fewer than none.
        set => field = value > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"Arrows cannot be {value} apart on an arc.");
    }

    private readonly List<Tween> tws = [];
    private Vector3 oldPos;

    /// <summary>The arrows in order along the arc.</summary>
    private protected abstract List<SceneObject> Shown { get; }

    private protected abstract bool Flows { get; }

    private protected abstract float UsualUnitLength { get; }

    public void Init()
    {
        (r, Sita, unitLenth) = (1, 60, UsualUnitLength);
    }

    /// <summary>Lays the arrows from the start to that point, or leaves them if the point has not moved.</summary>
    public void UpdateDrag(Vector3 position)
    {
        if (position == oldPos)
            return;

        MeasureArc(position);
        oldPos = realPoint = position;
        if (Shown.Count == 0)
            TakeArrow().Transform.Position = position;
        MatchArrowCount();
        if (duanshuNew != 0)
            LayArrows();
        duanshuOld = duanshuNew;
    }

    public void EndDrag()
    {
        StopFlow();
        DropArrows();
        duanshuOld = 0;
    }

    /// <summary>Makes an arrow, or brings back a spare one, and puts it at the end of the chain.</summary>
    private protected abstract SceneObject TakeArrow();

    /// <summary>Takes an arrow off the chain for good, or until it is taken again.</summary>
    private protected abstract void DropArrow(SceneObject arrow);

    private protected void BeginDrag(Vector3 position)
    {
        // Nothing of a drag that was never ended carries over, neither its arrows nor its last point.
        StopFlow();
        DropArrows();
        (duanshuNew, duanshuOld, initPoint, oldPos) = (0, 0, position, new Vector3(float.NaN));
    }

    private protected Vector3 StartPoint => initPoint;

    protected override void OnCreate() => Init();

    private void MeasureArc(Vector3 end)
    {
        var (dx, dy) = (end.X - initPoint.X, end.Y - initPoint.Y);
        var chord = MathF.Sqrt(dx * dx + dy * dy);

        // Refused before anything changes: the arrows are counted before they are laid, and a count left behind by
        // an arc that could not be laid would add arrows on every update after it. The chord's square overflows when
        // the end lies about 1.8e19 or more from the start.
        if (!float.IsFinite(chord) || !float.IsFinite(end.Z))
            throw new ArgumentOutOfRangeException(nameof(end), $"An arc from {initPoint} to {end} is not finite.");

        var angle = dx * 6 + 0.1f;
        Sita = Math.Clamp(MathF.Abs(angle), SmallestAngle, LargestAngle) * (angle < 0 ? -1 : 1);
        r = MathF.Abs(chord) / (2 * MathF.Sin(Sita * MathF.PI / 360));
        duanshuNew = Math.Min((int)(Sita * (2 * MathF.PI * r) / 360 / unitLenth), MostArrows - 1);
        dot = float.RadiansToDegrees(MathF.Atan2(dy, dx));
        delta = (180 - Sita) * 0.5f - dot;
    }

    private void MatchArrowCount()
    {
        for (var more = duanshuOld; more < duanshuNew; more++)
            TakeArrow();

        if (duanshuNew < duanshuOld)
        {
            StopFlow();
            for (var fewer = duanshuNew; fewer < duanshuOld && Shown.Count > 0; fewer++)
            {
                DropArrow(Shown[^1]);
                Shown.RemoveAt(Shown.Count - 1);
            }
        }
    }

    /// <summary>
    /// Puts arrow i at central angle i / n of the arc, pointing along it, and lets it flow to the next one.
    /// </summary>
    private void LayArrows()
    {
        StopFlow();
        for (var index = 0; index < Shown.Count; index++)
        {
            var g = Sita / duanshuNew * index;
            alpha = (180 - g) * 0.5f - delta;
            incLenth = 2 * r * MathF.Sin(g * MathF.PI / 360);
            var arrow = Shown[index].Transform;
            arrow.Position = new Vector3(
                initPoint.X + incLenth * MathF.Cos(float.DegreesToRadians(alpha)),
                initPoint.Y + incLenth * MathF.Sin(float.DegreesToRadians(alpha)),
                0);
            arrow.EulerAngles = new Vector3(0, 0, (180 - 2 * g) * 0.5f - delta);

            // The next arrow is not laid yet, so the flow goes to where it stood before.
            if (Flows && index < Shown.Count - 1)
            {
                var next = Shown[index + 1].Transform;
                tws.Add(arrow.TweenPosition(next.Position, FlowTime).Forever());
                tws.Add(arrow.TweenRotation(next.EulerAngles, FlowTime).Forever());
            }
        }
    }

    private void DropArrows()
    {
        Shown.ForEach(DropArrow);
        Shown.Clear();
    }

    private void StopFlow()
    {
        tws.ForEach(static tween => tween.Kill());
        tws.Clear();
    }
}
