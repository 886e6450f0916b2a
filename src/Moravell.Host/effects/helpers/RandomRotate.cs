namespace Qelt;

/// <summary>Turns its object to a random angle about z each time it is enabled, keeping the other two angles.</summary>
public sealed class RandomRotate : ScriptComponent
{
    /// <summary>The smallest and the largest angle, in degrees.</summary>
    public Vector2 RandomRotateZ { get; set; }

    /// <summary>A value drawn evenly between two bounds, in either order.</summary>
    internal static float Between(float from, float to) => float.Lerp(from, to, Random.Shared.NextSingle());

    protected override void OnEnable() =>
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with
        {
            Z = Between(RandomRotateZ.X, RandomRotateZ.Y),
        };
}
