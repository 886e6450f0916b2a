namespace VelmorEngine;

/// <summary>
/// The states among which an animator chooses, read from a ".states.json" file. The last state whose conditions all
/// hold is played; the first one is played when none holds.
/// </summary>
public sealed class AnimationStates : EngineObject
{
    internal const string Ending = ".states.json";

    public AnimationStates(AnimatorState[] states)
    {
        if (states is [])
            throw new ContentException("an animator has at least one state");
        if (states.GroupBy(state => state.Name).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw new ContentException($"two states are named \"{twice.Key}\"");
        States = states;
    }

    public IReadOnlyList<AnimatorState> States { get; }

    internal AnimatorState Choose(Dictionary<string, int> parameters)
    {
        for (var index = States.Count - 1; index > 0; index--)
        {
            if (States[index].Fits(parameters))
                return States[index];
        }

        return States[0];
    }

    internal static AnimationStates Read(AssetFile file) => new(file.ReadRecord<SavedStates>().States);

    private sealed record SavedStates
    {
        public AnimatorState[] States { get; init; } = [];
    }
}
