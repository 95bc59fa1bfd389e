using DashDerby.Tests.Shared;
using System.Numerics;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

// A rigidbody that is switched off when the world first sees it (a barrier's rubble) has its
// body and shapes made then and parked. Switching it on makes nothing, and the heap falls and
// goes to sleep exactly as one built on the spot does: woken in the same step, with shape ids as
// new as a new shape's.
public class ParkingTests
{
    record Run(Vector3[] Poses, bool[] Awake, bool LoneCrateIslandAwake, long SwitchOnBytes);

    // Three crates in a leaning heap and one high above the ground, touching nothing, are switched
    // on (or built) at step 20 and fall; a ball made after the crates were parked (its shape is
    // newer than theirs, older than built ones') falls onto them. After ten more seconds all lie
    // still. A row of floating balls gives the field room for the heap's contacts.
    static Run Heap(bool parked, float scaleBeforeSwitchOn = 1f)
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

        if (parked) heap.Transform.GetChild(0).LocalScale = new Vector3(scaleBeforeSwitchOn);
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (parked) heap.SetActive(true);
        else Crates(heap, scaleBeforeSwitchOn);
        scene.Steps(1);
        var lone = heap.Transform.GetChild(3).SceneObject.GetComponent<Rigidbody>()!.Body!;
        bool loneIslandAwake = PhysicsWorld.Current.Jitter.Islands.IsActive(lone.Island); // before it touches anything
        scene.Steps(29);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        scene.Steps(500);

        var bodies = heap.Transform.Children.Select(c => c.SceneObject.GetComponent<Rigidbody>()!).Append(ball).ToArray();
        return new Run(bodies.Select(b => b.Transform.Position).ToArray(), bodies.Select(b => b.Body!.IsActive).ToArray(), loneIslandAwake, bytes);
    }

    static void Crates(SceneObject heap, float firstScale = 1f)
    {
        for (int i = 0; i < 4; i++)
        {
            var crate = new SceneObject("Crate" + i, heap.Transform);
            crate.Transform.Position = i < 3 ? new Vector3(i * 0.8f, 0.6f + i * 0.9f, 0f) : new Vector3(6f, 3f, 0f);
            crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f * i);
            if (i == 0) crate.Transform.LocalScale = new Vector3(firstScale);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
        }
    }

    [Fact]
    public void ParkedHeap_SwitchedOn_FallsAndSleepsAsABuiltOne_AndAllocatesNothing()
    {
        Heap(parked: true); // the first run also compiles the code it runs
        var parked = Heap(parked: true);
        var built = Heap(parked: false);

        Assert.Equal(0, Allocations.Least(parked.SwitchOnBytes, () => Heap(parked: true).SwitchOnBytes));
        Assert.True(built.SwitchOnBytes > 0, "building the heap on the spot makes its bodies and shapes");
        Assert.True(built.Poses[0].Y < 0.6f && built.Poses[3].Y < 1f && built.Poses[4].Y < 3f, "the heap, the lone crate and the ball fell");
        Assert.All(built.Awake[..4], awake => Assert.False(awake)); // the crates went to sleep
        Assert.Equal(built.Poses, parked.Poses);
        Assert.Equal(built.Awake, parked.Awake);
        Assert.True(built.LoneCrateIslandAwake);
        Assert.True(parked.LoneCrateIslandAwake);
    }

    // A parked crate grown before it is switched on is built for its new size: it lies on the
    // ground half its new height up, as a crate built at that size does.
    [Fact]
    public void ParkedCrate_ScaledBeforeItIsSwitchedOn_TakesItsNewSize()
    {
        var parked = Heap(parked: true, scaleBeforeSwitchOn: 2f);
        var built = Heap(parked: false, scaleBeforeSwitchOn: 2f);

        Assert.Equal(built.Poses, parked.Poses);
        Assert.InRange(parked.Poses[0].Y, 0.9f, 1.1f);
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

        Assert.Equal(parked - 4, world.RigidBodies.Count);
    }
}
