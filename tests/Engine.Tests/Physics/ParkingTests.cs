using System.Numerics;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

// A rigidbody that is switched off when the world first sees it (a barrier's rubble) has its
// body and shapes made then and parked. Switching it on makes nothing, and the heap falls exactly
// as one built on the spot does: woken in the same step, with shape ids as new as a new shape's.
public class ParkingTests
{
    record Run(Vector3[] Poses, long SwitchOnBytes);

    // Three crates in a leaning heap are switched on (or built) at step 20 and fall onto the
    // ground; a ball made after the crates were parked (its shape is newer than theirs, older
    // than built ones') falls onto them. A row of floating balls gives the field room for the
    // heap's contacts.
    static Run Heap(bool parked)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var heap = new SceneObject("Heap");
        if (parked)
        {
            heap.SetActive(false);
            Crates(heap);
        }
        var ball = PhysicsScene.Body<SphereCollider>("Ball", new Vector3(0.4f, 4f, 0.1f));
        for (int i = 0; i < 8; i++) PhysicsScene.Body<SphereCollider>("Float" + i, new Vector3(i * 3f, 10f, 20f), gravity: false);
        scene.Steps(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        if (parked) heap.SetActive(true);
        else Crates(heap);
        scene.Steps(30);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        scene.Steps(30);

        var poses = heap.Transform.Children.Select(c => c.Position).Append(ball.Transform.Position).ToArray();
        return new Run(poses, bytes);
    }

    static void Crates(SceneObject heap)
    {
        for (int i = 0; i < 3; i++)
        {
            var crate = new SceneObject("Crate" + i, heap.Transform);
            crate.Transform.Position = new Vector3(i * 0.8f, 0.6f + i * 0.9f, 0f);
            crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f * i);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
        }
    }

    [Fact]
    public void ParkedHeap_SwitchedOn_FallsAsABuiltOne_AndAllocatesNothing()
    {
        Heap(parked: true); // the first run also compiles the code it runs
        var parked = Heap(parked: true);
        var built = Heap(parked: false);

        Assert.Equal(0, parked.SwitchOnBytes);
        Assert.True(built.SwitchOnBytes > 0, "building the heap on the spot makes its bodies and shapes");
        Assert.True(built.Poses[0].Y < 0.6f && built.Poses[3].Y < 3f, "the heap and the ball fell");
        Assert.Equal(built.Poses, parked.Poses);
    }

    [Fact]
    public void ParkedBody_DestroyedBeforeItIsSwitchedOn_LeavesTheWorld()
    {
        var scene = new PhysicsScene();
        var heap = new SceneObject("Heap");
        heap.SetActive(false);
        Crates(heap);
        scene.Steps(1);
        var world = PhysicsWorld.Current.Jitter;
        int parked = world.RigidBodies.Count;

        SceneObject.Destroy(heap);
        scene.Steps(1);

        Assert.Equal(parked - 3, world.RigidBodies.Count);
    }
}
