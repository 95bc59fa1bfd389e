using DashDerby.Content;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby.Bench.Race;

/// <summary>
/// A fresh headless race on level 1 with a field of the given size (the runner and the rest
/// computer racers), two seconds past the start. A field larger than a level's own is spread
/// over a longer start area, so a large field measures the game rather than a crowd.
/// </summary>
internal static class RaceSetup
{
    public static GameHost Start(int racers)
    {
        LevelSpawner.FieldSize = racers;
        var host = GameBoot.Start(new HostOptions { Seed = 1, SdkDelay = 0 });
        Data.Level.Set(1);
        host.RunFrames(10);
        A.GC.Play();
        host.RunFrames(120);
        if (A.Characters.Count != racers)
            throw new InvalidOperationException($"expected {racers} racers, the level has {A.Characters.Count}");
        return host;
    }

    public static void End()
    {
        LevelSpawner.FieldSize = null;
        GameHost.Start();
    }
}
