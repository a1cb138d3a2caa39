/*
 * Holds one mesh on the graphics card as a vertex array with its two buffers. A factory fixes the
 * vertex layout once, Upload fills the buffers, and Draw then draws any run of the indices.
 * Uploading leaves Version alone: the caller compares and sets it. The GL context must be current
 * for every call.
 */
using Silk.NET.OpenGL;

namespace Sentrix.Desktop;

/// <summary>Vertex and index buffers, laid out for either <see cref="Vertex"/> or <see cref="UiVertex"/>.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    readonly GL gl;
    readonly uint array;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;

    GpuMesh(GL gl, int stride, params ReadOnlySpan<(int Size, bool IsColor)> attributes)
    {
        this.gl = gl;
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so the other methods reach the index buffer by
        // binding the array alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);

        int offset = 0;
        for (uint i = 0; i < attributes.Length; i++)
        {
            var (size, isColor) = attributes[(int)i];
            var type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(i);
            // This also ties the attribute to the vertex buffer bound now. Colours are normalised,
            // so a byte of 255 reads as 1.0 in the shader.
            gl.VertexAttribPointer(i, size, type, isColor, (uint)stride, (void*)offset);
            // Offsets count bytes: the interface layout puts its attributes at 0, 8 and 16 and
            // ends at 20. Order and sizes must match the fields of the vertex struct.
            offset += isColor ? size : size * sizeof(float);
        }
    }

    /// <summary>The version of the engine's mesh that was uploaded last.</summary>
    public int? Version { get; set; }

    public static GpuMesh ForWorld(GL gl) => new(gl, sizeof(Vertex), (3, false), (3, false), (4, true), (2, false), (1, false));

    public static GpuMesh ForInterface(GL gl) => new(gl, sizeof(UiVertex), (2, false), (2, false), (4, true));

    public void Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices, bool changesOften) where T : unmanaged
    {
        var usage = changesOften ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        gl.BindVertexArray(array);
        // Unlike the index buffer, this binding is not part of the vertex array, so it is made
        // again here.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>Replaces the triangles alone, keeping the corners.</summary>
    public void UploadIndices(ReadOnlySpan<int> indices)
    {
        // Without this, the indices would go into the buffer of whichever array was bound last.
        gl.BindVertexArray(array);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        gl.BindVertexArray(array);
        // The start is given in bytes: a first index of 6 becomes offset 24.
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
