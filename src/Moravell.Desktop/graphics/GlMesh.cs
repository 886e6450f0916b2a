using Silk.NET.OpenGL;

namespace Moravell.Desktop;

/// <summary>The one pair of buffers through which all vertices and indices stream.</summary>
internal sealed unsafe class GlMesh
{
    private readonly GL gl;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        Describe(0, 3, VertexAttribPointerType.Float, 0);
        Describe(1, 2, VertexAttribPointerType.Float, sizeof(Vector3));
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vector3) + sizeof(Vector2));
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Fresh storage each time, so that the driver need not wait for the draw before this one.
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
    }

    private void Describe(uint attribute, int components, VertexAttribPointerType type, int offset)
    {
        var isNormalised = type != VertexAttribPointerType.Float;
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, components, type, isNormalised, (uint)sizeof(Vertex), (void*)offset);
    }
}
