namespace Moravell;

/// <summary>Sets its object's depth to its height each frame, so that what stands lower is drawn in front.</summary>
public sealed class BattleResetZOrder : ScriptComponent
{
    protected override void OnUpdate()
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Z = position.Y };
    }
}
