using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// One vertex buffer, kept from frame to frame, holding all of a frame's instance matrices: they
/// go up in one upload, and each draw points the shader's instance attribute at its own range.
/// On llvmpipe an upload costs the main thread about 5 µs whatever its size, as much as the rest
/// of a small draw, so one per draw (what raylib's DrawMeshInstanced does, with a buffer it makes
/// and deletes each time) would double the cost of every draw. Grows to the next power of two when
/// a frame needs more; never shrinks.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    const int MinCapacity = 256;
    const int Stride = 64;
    const int GlFloat = 0x1406;

    uint _id;

    /// <summary>Matrices the buffer holds before it must grow.</summary>
    public int Capacity { get; private set; }

    /// <summary>Replaces the buffer's contents with the frame's matrices (GPU layout: each row is a shader column).</summary>
    public void Upload(ReadOnlySpan<Matrix4x4> matrices)
    {
        if (matrices.IsEmpty) return;
        if (matrices.Length > Capacity)
        {
            if (_id != 0) Rlgl.UnloadVertexBuffer(_id);
            Capacity = (int)Math.Max(MinCapacity, BitOperations.RoundUpToPowerOf2((uint)matrices.Length));
            _id = Rlgl.LoadVertexBuffer(null, Capacity * Stride, true);
        }
        fixed (Matrix4x4* p = matrices) Rlgl.UpdateVertexBuffer(_id, p, matrices.Length * Stride, 0);
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>
    /// Binds the mesh part's vertex array with the mat4 attribute at <paramref name="location"/>
    /// (four vec4 columns, one step per instance) reading from matrix <paramref name="first"/> on.
    /// </summary>
    public void Point(uint vertexArray, int location, int first)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableVertexBuffer(_id);
        for (uint c = 0; c < 4; c++)
        {
            uint attribute = (uint)location + c;
            Rlgl.EnableVertexAttribute(attribute);
            Rlgl.SetVertexAttribute(attribute, 4, GlFloat, false, Stride, first * Stride + (int)c * 16);
            Rlgl.SetVertexAttributeDivisor(attribute, 1);
        }
    }

    public void Dispose()
    {
        if (_id != 0) Rlgl.UnloadVertexBuffer(_id);
        _id = 0;
        Capacity = 0;
    }
}
