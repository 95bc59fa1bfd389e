using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Every 2D quad of a run as <see cref="UiBatch"/> handed it to raylib, beside the 3D pass's
/// <see cref="DrawRecording"/>: per frame its runs, per run the texture, whether the glyph shader
/// was on, the scissor, the colour and the packed outline, and the corners in window pixels
/// with their texture coordinates. <see cref="UiReplay"/> draws them again after the 3D part.
/// Corners go into large blocks, so a long recording does not copy what it has.
/// </summary>
internal sealed class UiDrawRecording
{
    const int BlockCorners = 1 << 16;

    internal readonly record struct RunRecord(uint Texture, bool Glyph, Rectangle? Scissor, Raylib_cs.Color Color, Vector3 Outline, int Block, int FirstCorner, int CornerCount);

    internal readonly record struct FrameRecord(int FirstRun, int RunCount);

    /// <summary>A quad corner in window pixels (top left, y down) and its texture coordinate.</summary>
    internal readonly record struct Corner(Vector2 Position, Vector2 Uv);

    readonly List<FrameRecord> _frames = new();
    readonly List<RunRecord> _runs = new();
    readonly List<Corner[]> _blocks = new();
    int _used = BlockCorners, _frameStart;
    bool _open;

    public IReadOnlyList<FrameRecord> Frames => _frames;
    public IReadOnlyList<RunRecord> Runs => _runs;

    public ReadOnlySpan<Corner> Corners(in RunRecord run) => run.CornerCount == 0 ? [] : _blocks[run.Block].AsSpan(run.FirstCorner, run.CornerCount);

    public void BeginFrame() => _frameStart = _runs.Count;

    public void BeginRun(uint texture, bool glyph, Rectangle? scissor, Raylib_cs.Color color, Vector3 outline)
    {
        CloseRun();
        _runs.Add(new RunRecord(texture, glyph, scissor, color, outline, _blocks.Count - 1, _used, 0));
        _open = true;
    }

    public void Add(Vector2 position, Vector2 uv)
    {
        // A run never straddles two blocks: when one is full the run so far moves to a new one.
        if (_used == BlockCorners)
        {
            var moved = _blocks.Count == 0 ? [] : Corners(_runs[^1] with { CornerCount = _used - _runs[^1].FirstCorner });
            var block = new Corner[BlockCorners];
            moved.CopyTo(block);
            _blocks.Add(block);
            _used = moved.Length;
            _runs[^1] = _runs[^1] with { Block = _blocks.Count - 1, FirstCorner = 0 };
        }
        _blocks[^1][_used++] = new Corner(position, uv);
    }

    public void EndFrame()
    {
        CloseRun();
        _frames.Add(new FrameRecord(_frameStart, _runs.Count - _frameStart));
    }

    void CloseRun()
    {
        if (!_open) return;
        _open = false;
        var last = _runs[^1];
        _runs[^1] = last with { CornerCount = _used - last.FirstCorner };
    }
}
