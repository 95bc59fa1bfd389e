using System.Diagnostics;
using System.Globalization;

namespace DashDerby.Engine.Hosting;

/// <summary>
/// Frame figures of a run, for measuring it from the command line: each frame's time, the draw
/// calls and triangles it drew, and the bytes it allocated on the frame loop's thread. Times are
/// kept in a buffer made up front, so recording allocates nothing.
/// </summary>
public sealed class FrameStats
{
    readonly double[] _ms;
    long _startTicks, _startBytes, _bytes, _drawCalls, _triangles;
    int _count;

    /// <summary>Keeps the times of the first <paramref name="capacity"/> frames.</summary>
    public FrameStats(int capacity = 1 << 16) => _ms = new double[Math.Max(1, capacity)];

    /// <summary>Frames recorded (at most the capacity; later frames still count for the totals).</summary>
    public int Frames { get; private set; }

    /// <summary>Marks the start of a frame.</summary>
    public void BeginFrame()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>Marks the end of the frame begun last, with what it drew.</summary>
    public void EndFrame(int drawCalls = 0, int triangles = 0)
    {
        long ticks = Stopwatch.GetTimestamp() - _startTicks;
        _bytes += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        if (_count < _ms.Length) _ms[_count++] = ticks * 1000.0 / Stopwatch.Frequency;
        _drawCalls += drawCalls;
        _triangles += triangles;
        Frames++;
    }

    /// <summary>The mean frame time of the recorded frames in milliseconds (0 before any).</summary>
    public double MeanMilliseconds
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < _count; i++) sum += _ms[i];
            return _count > 0 ? sum / _count : 0;
        }
    }

    /// <summary>"stats: frames N, mean X ms, p95 Y ms, fps Z, draw calls D, triangles T, allocated B bytes/frame"; draw calls and triangles per frame.</summary>
    public string Summary()
    {
        int n = Math.Max(1, Frames);
        double mean = MeanMilliseconds;
        var sorted = _ms.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        double p95 = _count > 0 ? sorted[Math.Min(_count - 1, (int)Math.Ceiling(_count * 0.95) - 1)] : 0;
        double fps = mean > 0 ? 1000.0 / mean : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: frames {Frames}, mean {mean:0.000} ms, p95 {p95:0.000} ms, fps {fps:0.0}, draw calls {_drawCalls / n}, triangles {_triangles / n}, allocated {_bytes / n} bytes/frame");
    }
}
