using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Outcome;

// The qualifier kicks every few seconds of a race, and its drops, falls and view changes are kept
// and started again: a second round of kicks must run frame for frame as the first (fresh) one
// did, and make nothing new.
public class QualifierRestartTests
{
    // Past the fall and the view's time, so a round leaves nothing running.
    const int RoundFrames = 360;

    // Each case makes its kick (the test's own allocations) before the kick is measured.
    public static TheoryData<string, Func<Qualifier, Action>> Rounds => new()
    {
        { "one kick", q => () => q.Kick(0) },
        { "two kicks at once", q => () => { q.Kick(0); q.Kick(0); } },
        { "a group of three", q => { var plats = q._botsPlat.Take(3).ToList(); return () => q.Kick(plats); } },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void ASecondRound_RunsAsTheFirst_AndAllocatesNothing(string name, Func<Qualifier, Action> kick)
    {
        _ = name;
        var f = new QualifierFixture();
        var q = f.Start();
        q.StopAllCoroutines(); // only this test's kicks, none on the stage's clock
        // A store that has been raced in holds every slot: the first write of a key is the
        // store's one-off growth, not the kick's.
        for (int x = 0; x < q.width; x++)
            for (int y = 0; y < q.height; y++)
                KeyValueStore.SetInt(GridPlat.Key(x, y), KeyValueStore.GetInt(GridPlat.Key(x, y), 1));

        var (first, _) = Round(f, q, kick(q));
        var (second, bytes) = Round(f, q, kick(q));

        Assert.Equal(first, second);
        Assert.Equal(0, bytes);
    }

    // Read without making the renderer its own copy, which a kick would then have to colour.
    static bool IsRed(Transform plat) => plat.SceneObject.GetComponent<MeshRenderer>()!.GetDrawMaterial(0)!.Color == new Color(1f, 0f, 0f, 1f);

    // What the round's platforms and the view do, frame by frame from the kick on.
    static (List<string> Trace, long Bytes) Round(QualifierFixture f, Qualifier q, Action kick)
    {
        int left = q.qualifiers;
        var before = f.AllPlatforms().Where(p => !IsRed(p)).ToDictionary(p => p, p => p.Position.Y);
        q.Look(Qualifier.ViewPriority);
        var trace = new List<string>();
        long bytes = 0;
        long start = GC.GetAllocatedBytesForCurrentThread();
        kick();
        bytes += GC.GetAllocatedBytesForCurrentThread() - start;
        for (int frame = 0; frame < RoundFrames; frame++)
        {
            start = GC.GetAllocatedBytesForCurrentThread();
            f.Game.Host.RunFrame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - start;
            var dropped = before.Where(p => p.Key.Position.Y != p.Value).Select(p => (p.Value - p.Key.Position.Y).ToString("R"));
            trace.Add($"{frame}: view {q.vcamera!.Priority}, kicked {left - q.qualifiers}, red {before.Keys.Count(IsRed)}, dropped {string.Join(" ", dropped.Order())}");
        }
        return (trace, bytes);
    }
}
