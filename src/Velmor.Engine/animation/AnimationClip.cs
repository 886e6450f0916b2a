namespace VelmorEngine;

/// <summary>Keyframed tracks and events over a length of time. It is read from a ".clip.json" file.</summary>
public sealed class AnimationClip : EngineObject
{
    internal const string Ending = ".clip.json";

    public AnimationClip(float length, bool isLooping, AnimationTrack[] tracks, AnimationEvent[] events)
    {
        if (!(length > 0))
            throw new ContentException($"a clip lasts longer than 0 seconds, not {length}");
        var bad = Array.Find(events, e => !(e.Time >= 0 && e.Time <= length) || string.IsNullOrEmpty(e.Name));
        if (bad is { Name: { } })
            throw new ContentException(
                $"the event \"{bad.Name}\" at {bad.Time} s needs a name and a time within the clip");

        (Length, IsLooping, Tracks) = (length, isLooping, tracks);
        Events = [.. events.OrderBy(e => e.Time)];
    }

    public float Length { get; }

    /// <summary>Whether the clip starts again at its end; otherwise it holds its last pose.</summary>
    public bool IsLooping { get; }

    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>The events, earliest first.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>Where a time since the start falls within the clip.</summary>
    public float Wrap(float time) => IsLooping ? time % Length : Math.Min(time, Length);

    internal static AnimationClip Read(AssetFile file)
    {
        var saved = file.ReadRecord<SavedClip>();
        return new AnimationClip(saved.Length, saved.Loops, saved.Tracks, saved.Events);
    }

    private sealed record SavedClip
    {
        public float Length { get; init; }

        public bool Loops { get; init; }

        public AnimationTrack[] Tracks { get; init; } = [];

        public AnimationEvent[] Events { get; init; } = [];
    }
}
