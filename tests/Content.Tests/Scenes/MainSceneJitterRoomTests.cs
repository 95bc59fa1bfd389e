using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The level's field gets room in Jitter2's own collections when it is built: ten seconds of the
// race on the real level (racers bumping, islands joining and parting, fast racers swept) grow none.
public class MainSceneJitterRoomTests
{
    [Fact]
    public void Race_TenSecondsAfterTheStart_GrowsNoJitterCollection()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(120);
        var world = PhysicsWorld.Current.Jitter;
        int bodies = world.RigidBodies.Count;
        long room = JitterRoom.Capacity(world);

        host.RunFrames(600);

        Assert.True(A.Characters.Count >= 20, $"racers: {A.Characters.Count}");
        Assert.Equal(bodies, world.RigidBodies.Count);
        Assert.Equal(room, JitterRoom.Capacity(world));
    }
}
