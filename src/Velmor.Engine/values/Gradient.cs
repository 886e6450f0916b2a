namespace VelmorEngine;

/// <summary>Colours that blend evenly from one key to the next. Beyond either end it holds the colour there.</summary>
[Saved]
public sealed class Gradient(params GradientKey[] keys)
{
    private readonly GradientKey[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The colour at that time; white for a gradient without keys.</summary>
    public Color ValueAt(float time)
    {
        for (var index = 0; index < keys.Length; index++)
        {
            if (time >= keys[index].Time)
                continue;
            if (index == 0)
                return keys[0].Color;

            var (from, to) = (keys[index - 1], keys[index]);
            return Color.Lerp(from.Color, to.Color, (time - from.Time) / (to.Time - from.Time));
        }

        return keys is [.., var last] ? last.Color : Color.White;
    }
}
