using static System.Buffers.Binary.BinaryPrimitives;

namespace VelmorEngine;

/// <summary>What an encoder notes in an MP3 file's first frame. All is zero where it noted nothing.</summary>
/// <param name="Delay">The frames of silence that it put before the sound.</param>
/// <param name="Padding">The frames of silence that it put after the sound.</param>
internal readonly record struct Mp3Summary(int Delay, int Padding)
{
    private const int LabelHeaderSize = 10;
    private const int FarthestMark = 40;
    private const int AllFields = 15;

    // Counted from the mark.
    private const int FieldsAt = 7;
    private const int SizeAt = 12;
    private const int SilencesAt = 141;

    /// <exception cref="InvalidDataException">The file is shorter than the encoder says.</exception>
    public static Mp3Summary Read(ReadOnlySpan<byte> file)
    {
        var frames = file[LabelSize(file)..];
        var start = frames[..FarthestMark];
        var mark = Math.Max(start.IndexOf("Info"u8), start.IndexOf("Xing"u8));
        if (mark < 0 || frames[mark + FieldsAt] != AllFields)
            return default;
        if (ReadUInt32BigEndian(frames[(mark + SizeAt)..]) > frames.Length)
            throw SoundDecoder.CutShort();

        var silences = ReadUInt32BigEndian(frames[(mark + SilencesAt)..]) >> 8;
        return new Mp3Summary((int)(silences >> 12), (int)(silences & 0xFFF));
    }

    /// <summary>The size of the title and such that may come first. It is written in digits of seven bits.</summary>
    private static int LabelSize(ReadOnlySpan<byte> file) =>
        file.StartsWith("ID3"u8) ? LabelHeaderSize + (file[6] << 21 | file[7] << 14 | file[8] << 7 | file[9]) : 0;
}
