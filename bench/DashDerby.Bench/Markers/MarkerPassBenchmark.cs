using System.Numerics;
using BenchmarkDotNet.Attributes;
using DashDerby.Content;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby.Bench.Markers;

/// <summary>
/// The marker layer's overlay pass on a real race (level 1, 20 racers, the scene's marker
/// mode), measured as a race frame with the pass against the same frame without it: the
/// difference is what the markers cost. The racers run, so distances and texts change between
/// passes. The pass alone is measured too. The painter is a stand-in that draws nothing, so only the game's side is measured.
/// </summary>
[MemoryDiagnoser]
public class MarkerPassBenchmark
{
    const int FramesPerIteration = 600;

    sealed class NullPainter : IOverlayRenderer
    {
        public int Calls;
        public void DrawTexture(Texture2D texture, Rect rect, Color tint, float rotation, Vector2 pivot) => Calls++;
        public void DrawLabel(Rect rect, ReadOnlySpan<char> text, TextStyle style, Color tint, float rotation, Vector2 pivot) => Calls++;
    }

    GameHost _host = null!;
    readonly NullPainter _painter = new();
    Action _pass = null!;

    [IterationSetup]
    public void StartRace()
    {
        _host = GameBoot.Start(new HostOptions { Seed = 1, SdkDelay = 0 });
        Data.Level.Set(1);
        _host.RunFrames(10);
        A.GC.Play();
        _host.RunFrames(120);
        _pass = _host.RunGuiPass;
        Overlay.RunPass(_painter, _pass);
        if (_painter.Calls == 0) throw new InvalidOperationException("the marker layer drew nothing");
    }

    [IterationCleanup]
    public void EndRace() => GameHost.Start();

    [Benchmark(Baseline = true, OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void RaceFrame()
    {
        for (int i = 0; i < FramesPerIteration; i++) _host.RunFrame();
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void RaceFrameWithMarkers()
    {
        for (int i = 0; i < FramesPerIteration; i++)
        {
            _host.RunFrame();
            Overlay.RunPass(_painter, _pass);
        }
    }

    // The pass alone, on the frame the race stands at: its own time, out of the frame's noise.
    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void MarkerPassOnly()
    {
        for (int i = 0; i < FramesPerIteration; i++) Overlay.RunPass(_painter, _pass);
    }
}
