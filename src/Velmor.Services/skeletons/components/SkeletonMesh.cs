/*
 * Refills the caller's buffers on each call, reading bone transforms as the last world update left
 * them. Build adds four vertices and six indices for each visible slot, then Extend assigns those
 * indices to a piece. SkeletonGraphic works out a piece's vertices from its index range, so that
 * four-to-six ratio must hold.
 */
namespace Velmor.Skeletons.Components;

/// <summary>Turns a posed skeleton into vertices and triangles, slot by slot in drawing order.</summary>
internal static class SkeletonMesh
{
    public static void Build(Skeleton skeleton, MeshGeneratorBuffers buffers, SkeletonRendererInstruction instruction)
    {
        buffers.Clear();
        instruction.Submeshes.Clear();
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var index = 0; index < skeleton.Slots.Count; index++)
        {
            var slot = skeleton.Slots[index];
            if (slot.Attachment is not { } attachment)
                continue;

            var color = (Color32)(skeleton.Color * slot.Color * attachment.Color);
            // A skipped slot adds nothing and does not end a run, so a piece's slot range can span
            // it.
            if (color.A == 0)
                continue;

            attachment.Corners(corners);
            var uv = attachment.Region.Uv;
            var first = buffers.Vertices.Count;
            // Same order as the corners: bottom left, top left, top right, bottom right.
            Span<Vector2> uvs = [uv.Min, new(uv.X, uv.Max.Y), uv.Max, new(uv.Max.X, uv.Y)];
            for (var corner = 0; corner < 4; corner++)
            {
                var point = Vector2.Transform(corners[corner], slot.Bone.World);
                buffers.Vertices.Add(new Vertex(new Vector3(point, 0), uvs[corner], color));
            }

            buffers.Indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
            Extend(instruction, attachment.Region.Texture, index, buffers.Indices.Count);
        }
    }

    /// <summary>
    /// Needs the index total after the slot's six are added: textures A, A, B give pieces starting
    /// at 0 and 12, with 12 and 6 indices.
    /// </summary>
    private static void Extend(SkeletonRendererInstruction instruction, Texture texture, int slot, int indexCount)
    {
        var submeshes = instruction.Submeshes;
        if (submeshes is [.., var last] && last.Texture == texture)
            submeshes[^1] = last with { EndSlot = slot + 1, IndexCount = indexCount - last.FirstIndex };
        else
            submeshes.Add(new(texture, slot, slot + 1, indexCount - 6, 6));
    }
}
