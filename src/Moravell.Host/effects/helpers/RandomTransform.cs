/// <summary>Gives its object a random pose each time it is enabled: angles and scale between two bounds.</summary>
public sealed class RandomTransform : ScriptComponent
{
    public Vector3 rotateFrom { get; set; }

    public Vector3 rotateTo { get; set; }

    public Vector3 scaleFrom { get; set; } = Vector3.One;

    public Vector3 scaleTo { get; set; } = Vector3.One;

    protected override void OnEnable()
    {
        Transform.LocalRotation = Rotations.FromEuler(Between(rotateFrom, rotateTo));
        Transform.LocalScale = Between(scaleFrom, scaleTo);
    }

    /// <summary>Each component drawn on its own, x first.</summary>
    private static Vector3 Between(Vector3 from, Vector3 to)
    {
        var x = Qelt.RandomRotate.Between(from.X, to.X);
        var y = Qelt.RandomRotate.Between(from.Y, to.Y);
        return new Vector3(x, y, Qelt.RandomRotate.Between(from.Z, to.Z));
    }
}
