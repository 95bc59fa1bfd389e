using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// A frame's instanced draws, setting GL state only when it changes. raylib's DrawMeshInstanced,
/// on every call, copies the matrices into a fresh allocation, makes, fills and deletes a vertex
/// buffer, binds and unbinds the program and every material map and sends the view-projection and
/// colour again: on llvmpipe about 13 µs of the main thread for a one-instance draw, against 4 to
/// 9 µs here, depending on how much of the state differs from the draw before.
/// Here the frame's matrices go up once (<see cref="InstanceBuffer"/>), the program and its
/// view-projection change only with the shader variant, and uniforms only when their values do.
/// </summary>
internal sealed unsafe class InstancedPass : IDisposable
{
    readonly InstanceBuffer _buffer = new();
    Matrix4x4 _viewProjection;
    LitShader? _shader;

    /// <summary>Matrices the kept buffer holds before it must grow (for tests).</summary>
    public int Capacity => _buffer.Capacity;

    /// <summary>Starts the pass inside the 3D view with all of the frame's instance matrices, in draw order.</summary>
    public void Begin(ReadOnlySpan<Matrix4x4> matrices)
    {
        _buffer.Upload(matrices);
        _viewProjection = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection());
        _shader = null;
    }

    /// <summary>Draws <paramref name="count"/> instances of the part, from matrix <paramref name="first"/> of those given to <see cref="Begin"/>.</summary>
    public void Draw(in Mesh part, LitShader shader, in DrawSurface surface, int first, int count)
    {
        if (shader != _shader)
        {
            shader.Use(_viewProjection);
            _shader = shader;
        }
        shader.SetDraw(surface);
        _buffer.Point(part.VaoId, shader.InstanceLocation, first);
        Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, count);
    }

    /// <summary>
    /// Unbinds what the pass bound, as raylib's own drawing (its batch, 2D, text) expects; call
    /// before anything else draws. A later <see cref="Draw"/> in the same frame binds again.
    /// </summary>
    public void Unbind()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _shader = null;
    }

    public void Dispose() => _buffer.Dispose();
}
