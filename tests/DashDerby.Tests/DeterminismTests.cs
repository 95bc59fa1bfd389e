/*
 * Plays a level twice with the same seed under the autopilot and compares the two runs. RaceTrace
 * boots the game, steps it to the end of the level and collects a hash per second, using Hash to
 * fold racer positions and sorted standings into one number. The test then looks for the first
 * index where the traces differ. The runs must follow one another, since the game's state is
 * static and shared.
 */
using DashDerby.Autoplay;
using DashDerby.Content;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Tests;

// One seed, one race: every racer's position and the standings, second by second, are the
// same on every run. A draw that escapes the seeded source shows up here as a diverging second.
public class DeterminismTests
{
    const int FramesPerSecond = 60;
    /// <summary>
    /// 90 s of game time, 5400 frames; a race that is still going by then fails the test.
    /// </summary>
    const int FrameLimit = 90 * FramesPerSecond;

    // One hash per second of the race, from PLAY until the level ends, then the ending.
    static List<ulong> RaceTrace(int seed)
    {
        var pilot = new Autopilot();
        var host = GameBoot.Start(new HostOptions { Seed = seed, SdkDelay = 0.1f, Input = pilot });
        var trace = new List<ulong>();
        var standings = new List<LeaderBoardData>();
        for (int frame = 0; frame < FrameLimit; frame++)
        {
            host.RunFrame();
            // Checked before hashing, so the end state enters the trace once, after the loop.
            if (GameController.State is GameState.LevelCompleted or GameState.GameOver) break;
            // The second is counted from boot, not from PLAY, so the first sample can come less
            // than a second into the race.
            if (GameController.State != GameState.Playing || frame % FramesPerSecond != 0) continue;
            LeaderBoardData.GetDatas(standings);
            LeaderBoardData.Sort(standings);
            trace.Add(Hash(A.Characters, standings));
        }
        Assert.True(GameController.State is GameState.LevelCompleted or GameState.GameOver, $"no end after {FrameLimit} frames");
        // Two runs that match to the last second but end differently still get different traces.
        trace.Add((ulong)GameController.State);
        host.Quit();
        return trace;
    }

    /// <summary>
    /// Works in the FNV-1a manner, xor and then multiply, but on 32-bit values instead of bytes.
    /// Order matters, so two racers swapping places in the standings change the result.
    /// </summary>
    static ulong Hash(List<Character> racers, List<LeaderBoardData> standings)
    {
        ulong h = 14695981039346656037UL;
        void Add(int v)
        {
            h ^= (uint)v;
            h *= 1099511628211UL;
        }
        foreach (var racer in racers)
        {
            var p = racer.Transform.Position;
            // The raw bits are hashed, so even a difference in the last bit of a coordinate shows,
            // with no rounding to hide it.
            Add(BitConverter.SingleToInt32Bits(p.X));
            Add(BitConverter.SingleToInt32Bits(p.Y));
            Add(BitConverter.SingleToInt32Bits(p.Z));
        }
        foreach (var d in standings)
        {
            foreach (char c in d.name) Add(c);
            Add(BitConverter.SingleToInt32Bits(d.score));
        }
        return h;
    }

    [Fact]
    public void SeededAutoplayLevel_RunTwice_EverySecondMatches()
    {
        var first = RaceTrace(seed: 7);
        var second = RaceTrace(seed: 7);

        Assert.True(first.Count > 20, $"the race lasted {first.Count} s");
        // Guards against a trace that matches only because nothing happened: of 41 entries, at
        // least 21 must be distinct.
        Assert.True(first.Distinct().Count() > first.Count / 2, "the racers hardly moved");
        // Compares as far as the shorter trace goes. The default is -1 because 0 is a valid index;
        // lengths are compared last, so the first differing second is reported before a mere
        // difference in length.
        int diverged = Enumerable.Range(0, Math.Min(first.Count, second.Count)).FirstOrDefault(i => first[i] != second[i], -1);
        Assert.True(diverged < 0, $"the runs part at second {diverged}");
        Assert.Equal(first.Count, second.Count);
    }
}
