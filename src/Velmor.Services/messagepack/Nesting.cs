namespace Velmor.MessagePack;

/// <summary>Bounds the recursion of reading and writing, which hostile data or a cycle would make endless.</summary>
internal static class Nesting
{
    private const int Deepest = 128;

    public static int Deeper(int depth) => depth < Deepest
        ? depth + 1
        : throw new InvalidDataException($"The MessagePack value is nested more than {Deepest} deep.");
}
