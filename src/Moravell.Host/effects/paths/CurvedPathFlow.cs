using Velmor.Tweening;

/// <summary>
/// Streams followers, one after another, along an arc from one object to another, again and again. A secondary
/// click moves the end of the arc to the pointer and starts the stream afresh.
/// </summary>
public sealed class CurvedPathFlow : ScriptComponent
{
    private static readonly Vector3 Lift = new(0.5f, 0.5f, 0);

    private UnsetReference missing;

    /// <summary>What streams along the arc.</summary>
    public List<Transform> tr_line { get; set; } = [];

    public Transform? from { get; set; }

    public Transform? to { get; set; }

    /// <summary>The camera through which the pointer picks the new end.</summary>
    public Camera? c { get; set; }

    /// <summary>The tweens of the followers, in their order.</summary>
    public List<Tween> tw { get; private set; } = [];

    /// <summary>Seconds between two followers.</summary>
    public float speed { get; set; } = 0.1f;

    /// <summary>Seconds that a follower takes along the arc.</summary>
    public float time { get; set; } = 0.8f;

    /// <summary>The arc in world space: the start, a raised middle point and the end.</summary>
    public List<Vector3> path { get; private set; } = [];

    protected override void OnStart()
    {
        if (HasEnds())
            StartFollowers();
    }

    protected override void OnUpdate()
    {
        if (!Input.WasButtonPressed(PointerButton.Secondary) || !HasEnds() || !missing.Check(c, this, "camera c"))
            return;
        var pointed = c!.ScreenToWorld(new Vector3(Input.PointerPosition, 0));
        to!.Position = new Vector3(pointed.X, pointed.Y, 0);
        tw.ForEach(static tween => tween.Kill());
        tw = [];
        foreach (var follower in tr_line)
        {
            follower.EulerAngles = Vector3.Zero;
            follower.Position = from!.Position;
        }

        StartFollowers();
    }

    private bool HasEnds() => missing.Check(from, this, "start from") && missing.Check(to, this, "end to");

    private void StartFollowers()
    {
        var (start, end) = (from!.Position, to!.Position);
        path = [start, (start + end) / 2 + Lift, end];
        for (var index = 0; index < tr_line.Count; index++)
        {
            tw.Add(tr_line[index].TweenPath([.. path], time)
                .Forever(LoopType.Restart)
                .Facing(end)
                .WithDelay(speed * index));
        }
    }
}
