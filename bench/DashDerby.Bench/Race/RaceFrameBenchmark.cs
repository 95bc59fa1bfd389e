using BenchmarkDotNet.Attributes;
using DashDerby.Engine.Hosting;

namespace DashDerby.Bench.Race;

/// <summary>
/// One headless frame of a real race on level 1: every racer's logic, the physics step with the
/// track's triggers, the ranking and the HUD views, without drawing. Each iteration starts a fresh
/// race, lets it run two seconds, then measures 600 frames (ten seconds of racing). 20 racers is
/// the default field; 60 the largest a level fills; 500 shows how the cost per racer grows.
/// A 20-racer iteration takes a fifth of a second, so a short job's three warm-up iterations end
/// before the runtime has finished re-compiling the hot methods with their profile: fifteen do.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(15)]
public class RaceFrameBenchmark
{
    const int FramesPerIteration = 600;

    [Params(20, 60, 500)]
    public int Racers;

    GameHost _host = null!;

    [IterationSetup]
    public void StartRace() => _host = RaceSetup.Start(Racers);

    [IterationCleanup]
    public void EndRace() => RaceSetup.End();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void RaceFrame()
    {
        for (int i = 0; i < FramesPerIteration; i++) _host.RunFrame();
    }
}
