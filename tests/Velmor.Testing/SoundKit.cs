namespace Velmor.Testing;

/// <summary>Pure tones, which a <see cref="Recording"/> can tell apart, and a way to listen for them.</summary>
public static class SoundKit
{
    public const float ToneLevel = 0.25f;

    /// <summary>A 16-bit mono WAV file of one tone.</summary>
    public static byte[] Tone(double hertz, double seconds, int sampleRate = 44_100)
    {
        var count = (int)Math.Round(seconds * sampleRate);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        WriteHeader(writer, count * sizeof(short), sampleRate);
        for (var index = 0; index < count; index++)
            writer.Write((short)Math.Round(32_768 * ToneLevel * Math.Sin(Math.Tau * hertz * index / sampleRate)));
        return file.ToArray();
    }

    /// <summary>Steps so many seconds, and returns what was heard.</summary>
    public static Recording Listen(this HeadlessEngine engine, double seconds) =>
        engine.Sound.Record(() => engine.StepSeconds(seconds));

    /// <summary>The volume at which a tone of this kit was played.</summary>
    public static double VolumeOf(this Recording recording, double hertz) => recording.Level(hertz) / ToneLevel;

    private static void WriteHeader(BinaryWriter writer, int dataSize, int sampleRate)
    {
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write([16, 0, 0, 0, 1, 0, 1, 0]);
        writer.Write(sampleRate);
        writer.Write(sampleRate * sizeof(short));
        writer.Write([2, 0, 16, 0]);
        writer.Write("data"u8);
        writer.Write(dataSize);
    }
}
