using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// Every barrier reserves room for its rubble's delayed destroys while the level is built, so
// even every barrier breaking at once grows no destroy list.
public class MainSceneRubbleTests
{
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
