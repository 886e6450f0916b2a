namespace Velmor.Skeletons.Components;

/// <summary>What a skeleton's picture is drawn in: one piece for each run of slots that share a texture.</summary>
public sealed class SkeletonRendererInstruction
{
    public List<Submesh> Submeshes { get; } = [];

    /// <summary>Slots from <c>StartSlot</c> up to but without <c>EndSlot</c>, drawn with one texture.</summary>
    public readonly record struct Submesh(Texture Texture, int StartSlot, int EndSlot, int FirstIndex, int IndexCount);
}
