using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

/// <summary>
/// Continuous collision skips pairs that close too slowly to pass through each other within a
/// step, judged by the thinnest body that uses it this step. These scenes check that what it
/// skips could not have tunnelled, whatever else is fast at the same time.
/// </summary>
public class ContinuousCollisionTests
{
    static Rigidbody Ball(string name, Vector3 position, float radius, Vector3 velocity)
    {
        var ball = PhysicsScene.Body<SphereCollider>(name, position, gravity: false);
        ball.SceneObject.GetComponent<SphereCollider>()!.Radius = radius;
        ball.Velocity = velocity;
        return ball;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SmallFastBall_AtThinWall_DoesNotTunnelWhileThickerBodiesAreFast(bool bigBodyFast)
    {
        var scene = new PhysicsScene();
        var wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 0.02f));
        var log = wall.SceneObject.AddComponent<ContactLog>();
        // 0.3 m a step: more than the ball and the wall together, so only the sweep can stop it.
        var ball = Ball("Ball", Vector3.Zero, 0.1f, new Vector3(0f, 0f, 15f));
        // 1.2 m a step, far away: it uses continuous collision with a far larger radius.
        if (bigBodyFast) Ball("Big", new Vector3(50f, 0f, 0f), 1f, new Vector3(0f, 0f, 60f));

        scene.Steps(20);

        Assert.True(ball.Position.Z < 3f, $"ball at {ball.Position}");
        Assert.Equal(["hit:Ball"], log.Calls);
    }

    [Fact]
    public void FastBody_CatchingUpWithFastBody_BumpsIntoIt()
    {
        var scene = new PhysicsScene();
        // Both move further than their radius each step, but close on each other at 5 m/s only.
        var chaser = Ball("Chaser", Vector3.Zero, 0.35f, new Vector3(0f, 0f, 30f));
        var leader = Ball("Leader", new Vector3(0f, 0f, 2f), 0.35f, new Vector3(0f, 0f, 25f));
        var log = leader.SceneObject.AddComponent<ContactLog>();

        scene.Steps(30);

        Assert.Equal(["hit:Chaser"], log.Calls);
        Assert.True(leader.Position.Z - chaser.Position.Z > 0.6f, $"chaser at {chaser.Position}, leader at {leader.Position}");
    }
}
