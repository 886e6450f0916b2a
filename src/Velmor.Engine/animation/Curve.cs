namespace VelmorEngine;

/// <summary>A cubic Hermite curve through its keys. Beyond either end it holds the value there.</summary>
[Saved]
public sealed class Curve(params CurveKey[] keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The value at that time; 0 for a curve without keys.</summary>
    public float ValueAt(float time)
    {
        for (var index = 0; index < keys.Length; index++)
        {
            if (time < keys[index].Time)
                return index == 0 ? keys[0].Value : Between(keys[index - 1], keys[index], time);
        }

        return keys is [.., var last] ? last.Value : 0;
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var done = (time - from.Time) / span;
        var left = 1 - done;
        var bend = span * done * left * (from.SlopeOut * left - to.SlopeIn * done);
        return float.Lerp(from.Value, to.Value, done * done * (3 - 2 * done)) + bend;
    }
}
