namespace Moravell.Tests;

/// <summary>Puts what the sound players need into a test's package.</summary>
public static class SoundContent
{
    /// <summary>Adds the game's own templates of the three players.</summary>
    public static void AddSoundPlayers(this HeadlessEngine engine) => engine.AddResources([.. Directory
        .GetFiles(Path.Combine(Repository.Root, "content/resources/Game"))
        .Select(file => new InlineFile($"Game/{Path.GetFileName(file)}", File.ReadAllBytes(file)))]);

    /// <summary>Adds the bundle of a sound that is one tone, and returns its full path.</summary>
    /// <param name="kind">"se", "skill", "voice" or "bgm".</param>
    public static string AddSound(
        this HeadlessEngine engine, string kind, string name, int hertz, double seconds = 1) =>
        engine.AddBundle($"sound_{kind}_{name}".ToLowerInvariant(), ($"{name}.wav", SoundKit.Tone(hertz, seconds)));
}
