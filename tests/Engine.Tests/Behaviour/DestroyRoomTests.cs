using DashDerby.Tests.Shared;
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

// A breakable reserves room for its pieces while the level is built; breaking it later, the
// pieces wait for their delayed destroy and go together without growing the destroy lists.
public class DestroyRoomTests
{
    static long DelayedDestroyBytes(bool reserve)
    {
        var host = Probe.Fresh();
        var pieces = Enumerable.Range(0, 12).Select(i => new SceneObject("Piece" + i)).ToList();
        var breakable = new SceneObject("Breakable");
        if (reserve) breakable.ReserveDestroys(pieces.Count);
        SceneObject.Destroy(new SceneObject("Other")); // any destroy's own scratch is made once
        host.RunFrames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var piece in pieces) SceneObject.Destroy(piece, 0.1f);
        host.RunFrames(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.All(pieces, p => Assert.False(p.IsAlive()));
        return allocated;
    }

    [Fact]
    public void DelayedDestroys_WithRoomReserved_AllocateNothing()
    {
        DelayedDestroyBytes(reserve: true); // the first run also compiles the code it runs
        Assert.Equal(0, Allocations.Least(() => DelayedDestroyBytes(reserve: true)));
        Assert.True(DelayedDestroyBytes(reserve: false) > 0);
    }

    // A long session builds level after level in one world; each level's barriers reserve room
    // again, and the room must stay what the live ones asked for, not grow with every level.
    [Fact]
    public void Reservations_OfDestroyedObjects_NoLongerCount()
    {
        var host = Probe.Fresh();
        for (int level = 0; level < 50; level++)
        {
            var barriers = Enumerable.Range(0, 5).Select(i => new SceneObject("Barrier" + i)).ToList();
            foreach (var b in barriers) b.ReserveDestroys(11);
            foreach (var b in barriers) SceneObject.Destroy(b);
            host.RunFrames(1);
        }
        var live = new SceneObject("Barrier");
        live.ReserveDestroys(11);

        Assert.InRange(SceneWorld.Current.DestroyRoom, 55, 4 * 55);
    }
}
