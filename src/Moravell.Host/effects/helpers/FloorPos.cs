/// <summary>Follows a reference object with parallax: a floor that slides slower than what stands on it.</summary>
public sealed class FloorPos : ScriptComponent
{
    private const float SideOffset = 150;
    private const float WorldToLocal = 100;

    private UnsetReference missing;

    /// <summary>The object followed.</summary>
    public Transform? tr { get; set; }

    public float basePosY { get; set; } = 359;

    /// <summary>The share of the reference's height that the floor follows.</summary>
    public float per { get; set; } = 0.2f;

    public float perX { get; set; } = 0.6f;

    protected override void OnUpdate()
    {
        if (!missing.Check(tr, this, "reference object tr"))
            return;
        var (local, world) = (tr!.LocalPosition, tr.Position);
        Transform.LocalPosition = new Vector3(
            local.X + perX * SideOffset + world.X * WorldToLocal, (local.Y + basePosY) * per, local.Z);
    }
}
