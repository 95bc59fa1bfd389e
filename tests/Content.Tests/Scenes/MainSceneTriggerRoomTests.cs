using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// A bot knocked out mid-race falls as a ragdoll: bodies that join the running field. The trigger tables got their
// room when the level was built, so the ragdoll and the race around it grow none of them.
public class MainSceneTriggerRoomTests
{
    [Fact]
    public void Ragdoll_BuiltMidRace_GrowsNoTriggerTable()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(120);
        var world = PhysicsWorld.Current;
        var bot = SceneObject.FindObjectsOfType<Bot>().First(b => !b.isDead && b.Transform.ChildCount > 0);
        var parts = bot.Transform.GetChild(0).SceneObject.GetComponentsInChildren<Rigidbody>(true);
        int Falling() => parts.Count(r => !r.IsKinematic && r.Colliders.Count > 0);
        int room = world.TriggerRoom;
        Assert.Equal(0, Falling());

        bot.Die();
        host.RunFrames((int)MathF.Ceiling(Bot.RagdollDelay * 60f) + 120);

        Assert.True(Falling() > 0, $"ragdoll bodies with colliders: {Falling()} of {parts.Count}");
        Assert.Equal(room, world.TriggerRoom);
    }
}
