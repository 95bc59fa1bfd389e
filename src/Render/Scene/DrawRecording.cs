using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Every 3D draw call of a run as raylib received it: per frame the camera, the frame's light
/// and fog, the sky; per call the uploaded mesh part, the shader variant, its texture and
/// uniforms and the instance matrices. <see cref="BareReplay"/> draws it again with plain raylib
/// calls, to tell what the game's own layer costs on top of the drawing itself. Matrices go into
/// large blocks, so a long recording does not copy what it has.
/// </summary>
internal sealed class DrawRecording
{
    const int BlockMatrices = 1 << 16;

    internal readonly record struct FrameRecord(
        Camera3D Camera, float NearClip, float FarClip, Raylib_cs.Color Clear, Raylib_cs.Color SkyTop, Raylib_cs.Color SkyHorizon,
        Vector3 ViewPos, Vector3 LightDir, Vector3 LightColor, Vector3 Ambient, Vector3 FogColor, float FogDensity,
        int FirstDraw, int DrawCount);

    internal readonly record struct DrawRecord(
        Mesh Part, LitVariant Variant, Texture2D Texture, Vector4 UvTransform, float Emission, bool Unlit, float AlphaCut,
        bool Transparent, int Block, int FirstMatrix, int Count);

    readonly List<FrameRecord> _frames = new();
    readonly List<DrawRecord> _draws = new();
    readonly List<Matrix4x4[]> _blocks = new();
    int _used = BlockMatrices;
    FrameRecord _open;

    public IReadOnlyList<FrameRecord> Frames => _frames;
    public IReadOnlyList<DrawRecord> Draws => _draws;

    public ReadOnlySpan<Matrix4x4> Matrices(in DrawRecord d) => _blocks[d.Block].AsSpan(d.FirstMatrix, d.Count);

    public void BeginFrame(in FrameRecord frame) => _open = frame with { FirstDraw = _draws.Count, DrawCount = 0 };

    public void Add(Mesh part, LitVariant variant, Texture2D texture, Vector4 uv, float emission, bool unlit, float alphaCut,
        bool transparent, ReadOnlySpan<Matrix4x4> matrices)
    {
        if (matrices.Length > BlockMatrices - _used)
        {
            _blocks.Add(new Matrix4x4[Math.Max(BlockMatrices, matrices.Length)]);
            _used = 0;
        }
        matrices.CopyTo(_blocks[^1].AsSpan(_used));
        _draws.Add(new DrawRecord(part, variant, texture, uv, emission, unlit, alphaCut, transparent, _blocks.Count - 1, _used, matrices.Length));
        _used += matrices.Length;
    }

    public void EndFrame() => _frames.Add(_open with { DrawCount = _draws.Count - _open.FirstDraw });
}
