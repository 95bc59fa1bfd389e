using BenchmarkDotNet.Attributes;
using DashDerby.Content;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby.Bench.Race;

/// <summary>
/// One headless frame of a real race on level 1: every racer's logic, the physics step with the
/// track's triggers, the ranking and the HUD views, without drawing. Each iteration starts a fresh
/// race, lets it run two seconds, then measures 600 frames (ten seconds of racing).
/// 20 racers is the default variant (the runner and 19 bots); 60 racers is the Improvements
/// variant at a level that fills the field (the runner and 59 bots).
/// </summary>
[MemoryDiagnoser]
public class RaceFrameBenchmark
{
    const int FramesPerIteration = 600;

    [Params(20, 60)]
    public int Racers;

    GameHost _host = null!;

    [IterationSetup]
    public void StartRace()
    {
        var variant = Racers > 20 ? GameplayVariants.Improvements : GameplayVariants.Default;
        _host = GameBoot.Start(new HostOptions
        {
            Seed = 1,
            SdkDelay = 0,
            RemoteValues = new Dictionary<string, int> { ["gameplay"] = (int)variant },
        });
        // Level 21 is the first with 59 bots. Past the last numbered level the template is drawn
        // at random from the seeded source, so every run races the same one (with seed 1 and
        // today's three levels, the third).
        Data.Level.Set(Racers > 20 ? 21 : 1);
        _host.RunFrames(10);
        A.GC.Play();
        _host.RunFrames(120);
        if (A.Characters.Count != Racers)
            throw new InvalidOperationException($"expected {Racers} racers, the level has {A.Characters.Count}");
    }

    [IterationCleanup]
    public void EndRace() => GameHost.Start();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void RaceFrame()
    {
        for (int i = 0; i < FramesPerIteration; i++) _host.RunFrame();
    }
}
