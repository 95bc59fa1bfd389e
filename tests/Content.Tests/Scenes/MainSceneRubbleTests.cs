using DashDerby.Tests.Shared;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// Every barrier reserves room for its rubble's delayed destroys while the level is built, so
// even every barrier breaking at once grows no destroy list; and its rubble's bodies and shapes
// are made then too (parked), so a racer breaking a barrier in the race makes nothing.
public class MainSceneRubbleTests
{
    [Fact]
    public void BarrierBreak_ByARacer_AllocatesNothing_AndTheRubbleSettles()
    {
        BreakInARace(); // the first race also compiles the code it runs and fills what the game keeps for later races
        var (allocated, pieces, settled, motion, gone) = BreakInARace();

        Assert.True(gone, "the barrier is gone a second after it broke");
        Assert.All(motion, m => Assert.Equal(Jitter2.Dynamics.MotionType.Dynamic, m));
        Assert.All(pieces.Zip(settled), p => Assert.True(p.Second < p.First.StartY - 0.001f, $"{p.First.Transform.Name} settled from {p.First.StartY} to {p.Second}"));
        Assert.Equal(0, Allocations.Least(allocated, () => BreakInARace().Allocated));
    }

    // A racer breaks two barriers far ahead, one after the other (the ranking shows the same
    // texts for both); the second break and the second after it are measured.
    static (long Allocated, Piece[] Pieces, float[] Settled, Jitter2.Dynamics.MotionType?[] Motion, bool Gone) BreakInARace()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(120);
        var barriers = SceneObject.FindObjectsOfType<InsideObstacle>().Where(o => o.crack is not null).ToList();
        Assert.True(barriers.Count >= 2, $"barriers: {barriers.Count}");
        var bot = A.Characters.OfType<Bot>().First();
        const int frames = 70; // the rubble settles and is gone after a second

        BreakWith(bot, barriers[^2]);
        host.RunFrames(frames);
        var pieces = Pieces(barriers[^1]);
        var settled = new float[pieces.Length];
        var motion = new Jitter2.Dynamics.MotionType?[pieces.Length];
        long before = GC.GetAllocatedBytesForCurrentThread();
        BreakWith(bot, barriers[^1]);
        host.RunFrames(20);
        for (int i = 0; i < pieces.Length; i++)
        {
            settled[i] = pieces[i].Transform.Position.Y;
            motion[i] = pieces[i].Transform.SceneObject.GetComponent<Rigidbody>()!.Body?.MotionType;
        }
        host.RunFrames(frames - 20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (allocated, pieces, settled, motion, !barriers[^1].IsAlive());
    }

    record Piece(Transform Transform, float StartY);

    static Piece[] Pieces(InsideObstacle barrier)
    {
        var rubble = barrier.crack!.Transform;
        var pieces = new Piece[rubble.ChildCount];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = new Piece(rubble.GetChild(i), rubble.GetChild(i).Position.Y);
        return pieces;
    }

    // Puts the racer in the barrier's way; its next physics step breaks it.
    static void BreakWith(Character racer, InsideObstacle barrier) => racer.Transform.Position = barrier.Transform.Position + Vector3.UnitY;

    [Fact]
    public void RubbleDestroys_EveryBarrierAtOnce_AllocateNothing()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(10);
        var barriers = SceneObject.FindObjectsOfType<InsideObstacle>().Where(o => o.crack is not null).ToList();
        Assert.NotEmpty(barriers);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var barrier in barriers)
        {
            var rubble = barrier.crack!.Transform;
            for (int i = 0; i < rubble.ChildCount; i++) SceneObject.Destroy(rubble.GetChild(i).SceneObject, InsideObstacle.RubbleLife);
            SceneObject.Destroy(barrier.SceneObject, InsideObstacle.RubbleLife);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        host.RunFrames((int)MathF.Ceiling(InsideObstacle.RubbleLife * 60f) + 1);
        Assert.All(barriers, b => Assert.False(b.IsAlive()));
    }
}
