using DashDerby.Tests.Shared;
using System.Numerics;
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

// A repeated tween must move its targets exactly as freshly made tweens would, however its
// starts fall: one after another (a reused run), overlapping (runs side by side), killed and
// started again on the same frame (a run still in the scheduler's list), or on an owner destroyed
// mid-run.
public class RepeatedTweenTests
{
    const float Length = 0.25f;
    const float Drop = 3f;

    /// <summary>On the given frames: a number starts a tween on that target, 'k' kills every tween of target 0, 'd' destroys target 1.</summary>
    static List<string> Run(Dictionary<int, string> script, bool repeated)
    {
        var host = Probe.Fresh();
        var targets = Enumerable.Range(0, 3).Select(i => new SceneObject("Target" + i).Transform).ToArray();
        var tween = new RepeatedTween<(Transform Target, float From, float To)>(Length,
            static (m, p) => m.Target.Position = m.Target.Position with { Y = Tween.Lerp(m.From, m.To, p) });
        var trace = new List<string>();
        for (int frame = 1; frame <= 40; frame++)
        {
            foreach (var what in script.GetValueOrDefault(frame, "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (what == "k") Tween.KillAll(targets[0].SceneObject);
                else if (what == "d") SceneObject.Destroy(targets[1].SceneObject);
                else
                {
                    var t = targets[int.Parse(what)];
                    float y = t.Position.Y;
                    if (repeated) tween.Start(t.SceneObject, (t, y, y - Drop));
                    else Tween.MoveY(t, y - Drop, Length);
                }
            }
            host.RunFrame();
            trace.Add(frame + ": " + string.Join(" ", targets.Select(t => t.Position.Y.ToString("R"))));
        }
        return trace;
    }

    public static TheoryData<string, int[], string[]> Schedules => new()
    {
        { "once", [2], ["0"] },
        { "one after another", [2, 20], ["0", "0"] },
        { "overlapping", [2, 4, 5], ["0", "1", "2"] },
        { "killed, then again on the same frame", [2, 6], ["0", "k 0"] },
        { "owner destroyed mid-run, then another", [2, 5, 6], ["1", "d", "2"] },
        { "restarted on the frame it ends", [2, 17], ["0", "0"] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Start_AnySchedule_MovesAsFreshTweens(string schedule, int[] frames, string[] actions)
    {
        var script = frames.Zip(actions).ToDictionary(p => p.First, p => p.Second);
        var fresh = Run(script, repeated: false);
        var reused = Run(script, repeated: true);

        Assert.Contains(fresh, line => line.Contains((-Drop).ToString("R")));
        Assert.True(fresh.SequenceEqual(reused), $"{schedule}: fresh [{string.Join(", ", fresh)}] reused [{string.Join(", ", reused)}]");
    }

    [Fact]
    public void Start_AfterTheLastRunEnded_AllocatesNothing()
    {
        var host = Probe.Fresh();
        var target = new SceneObject("Target").Transform;
        var tween = new RepeatedTween<Transform>(Length, static (t, p) => t.Position = new Vector3(0f, p, 0f));
        tween.Start(target.SceneObject, target);
        host.RunFrames(20); // every method compiled

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                var run = tween.Start(target.SceneObject, target);
                host.RunFrames(20);
                Assert.True(run.IsComplete);
            }
        }));
        Assert.Equal(1f, target.Position.Y);
    }
}
