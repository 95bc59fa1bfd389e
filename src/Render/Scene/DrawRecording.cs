using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Every 3D draw call of a run as the GPU received it: per frame the camera, the frame's light
/// and fog, the sky and all instance matrices; per call the uploaded mesh part, the shader
/// variant, its surface and its range of the frame's matrices. <see cref="BareReplay"/> draws it
/// again with plain raylib calls, to tell what the game's own layer costs on top of the drawing
/// itself. Matrices go into large blocks, a frame's together, so a long recording does not copy
/// what it has.
/// </summary>
internal sealed class DrawRecording
{
    const int BlockMatrices = 1 << 16;

    internal readonly record struct FrameRecord(
        Camera3D Camera, float NearClip, float FarClip, Raylib_cs.Color Clear, Raylib_cs.Color SkyTop, Raylib_cs.Color SkyHorizon,
        Vector3 ViewPos, Vector3 LightDir, Vector3 LightColor, Vector3 Ambient, Vector3 FogColor, float FogDensity,
        int FirstDraw, int DrawCount, int Block, int FirstMatrix, int MatrixCount);

    /// <summary>One call: instances <see cref="FirstInstance"/>.. of its frame's matrices; the commands were flushed after it when <see cref="FlushAfter"/>.</summary>
    internal readonly record struct DrawRecord(
        Mesh Part, LitVariant Variant, DrawSurface Surface, bool Transparent, int FirstInstance, int Count, bool FlushAfter = false);

    readonly List<FrameRecord> _frames = new();
    readonly List<DrawRecord> _draws = new();
    readonly List<Matrix4x4[]> _blocks = new();
    int _used = BlockMatrices;
    FrameRecord _open;

    public IReadOnlyList<FrameRecord> Frames => _frames;
    public IReadOnlyList<DrawRecord> Draws => _draws;

    /// <summary>The frame's instance matrices, in the order its draws read them.</summary>
    public ReadOnlySpan<Matrix4x4> Matrices(in FrameRecord f) =>
        f.MatrixCount == 0 ? default : _blocks[f.Block].AsSpan(f.FirstMatrix, f.MatrixCount);

    public void BeginFrame(in FrameRecord frame) => _open = frame with { FirstDraw = _draws.Count, DrawCount = 0, MatrixCount = 0 };

    /// <summary>All of the open frame's instance matrices, given once before its draws.</summary>
    public void SetMatrices(ReadOnlySpan<Matrix4x4> matrices)
    {
        if (matrices.IsEmpty) return;
        if (matrices.Length > BlockMatrices - _used)
        {
            _blocks.Add(new Matrix4x4[Math.Max(BlockMatrices, matrices.Length)]);
            _used = 0;
        }
        matrices.CopyTo(_blocks[^1].AsSpan(_used));
        _open = _open with { Block = _blocks.Count - 1, FirstMatrix = _used, MatrixCount = matrices.Length };
        _used += matrices.Length;
    }

    public void Add(Mesh part, LitVariant variant, in DrawSurface surface, bool transparent, int firstInstance, int count) =>
        _draws.Add(new DrawRecord(part, variant, surface, transparent, firstInstance, count));

    /// <summary>The commands were flushed after the last call.</summary>
    public void FlushAfterLast() => _draws[^1] = _draws[^1] with { FlushAfter = true };

    public void EndFrame() => _frames.Add(_open with { DrawCount = _draws.Count - _open.FirstDraw });
}
