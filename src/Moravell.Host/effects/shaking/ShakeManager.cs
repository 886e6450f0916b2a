/// <summary>Shakes an object, or the camera's object, for the scripts.</summary>
public sealed class ShakeManager
{
    /// <summary>
    /// Shakes the object by up to <paramref name="shakeNum"/> along x and y (<paramref name="dir"/> 0), y alone (1) or
    /// x alone (2), for <paramref name="time"/> seconds. Any other direction shakes nothing.
    /// </summary>
    public static void ShakeObj(SceneObject? obj, float time, int dir, float shakeNum)
    {
        Vector3? amount = dir switch
        {
            0 => new Vector3(shakeNum, shakeNum, 0),
            1 => new Vector3(0, shakeNum, 0),
            2 => new Vector3(shakeNum, 0, 0),
            _ => null,
        };
        if (amount is null)
            return;
        if (obj == null)
        {
            Log.Error("ShakeManager has no object to shake.");
            return;
        }

        PositionShake.Start(obj.Transform, amount.Value, time);
    }

    /// <summary>The same as <see cref="ShakeObj"/>, under the name that the scripts use for cameras.</summary>
    public static void ShakeCamera(SceneObject? obj, float time, int dir, float shakeNum) =>
        ShakeObj(obj, time, dir, shakeNum);
}
