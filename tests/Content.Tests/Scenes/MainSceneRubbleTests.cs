using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// Every barrier reserves room for its rubble while the level is built: its delayed destroys,
// so even every barrier breaking at once grows no destroy list, and the pieces' trigger
// neighbour lists, so falling rubble grows no trigger table.
public class MainSceneRubbleTests
{
    [Fact]
    public void Rubble_FallingAfterABreak_GrowsNoTriggerTable()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(10);
        var world = PhysicsWorld.Current;
        var barrier = SceneObject.FindObjectsOfType<InsideObstacle>().First(o => o.crack is not null);
        var pieces = barrier.crack!.GetComponentsInChildren<Rigidbody>(true);
        int room = world.TriggerRoom;

        barrier.crack.SetActive(true); // what a break shows: the pieces switch on and fall
        host.RunFrames(30);

        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.True(p.Colliders.Count > 0, $"{p.Name} has no built collider"));
        Assert.Equal(room, world.TriggerRoom);
    }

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
