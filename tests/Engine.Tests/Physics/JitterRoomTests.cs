using DashDerby.Tests.Shared;
using System.Numerics;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

// Jitter2's per-body, per-island and per-step collections get their room when a field is built,
// so the field's first contacts, the islands they join and the step's tables grow nothing. The
// room is reached by field name: a Jitter2 release that renames one fails this with MissingFieldException.
public class JitterRoomTests
{
    static long FirstContactBytes()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        // A row of balls just overlapping their neighbours, dropped a little onto the ground: every
        // ball touches the ground and two others, and the row joins into one island. The rest of
        // the field floats apart; with it, the pair table's room does not hang on how the run's
        // hash seed spreads the row's few contacts over the table's parts.
        for (int i = 0; i < 6; i++) PhysicsScene.Body<SphereCollider>("Ball" + i, new Vector3(i * 0.98f, 0.6f, 0f));
        for (int i = 0; i < 12; i++) PhysicsScene.Body<SphereCollider>("Float" + i, new Vector3(i * 3f, 10f, 20f), gravity: false);
        scene.Steps(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Steps(60);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void FirstContacts_OfANewField_AllocateNothing()
    {
        FirstContactBytes(); // the first run also compiles the code it runs
        Assert.Equal(0, Allocations.Least(FirstContactBytes));
    }
}
