/*
 * Tests which objects hear trigger entries and exits, and how often. A ContactLog on each side
 * writes its calls down in order, and the whole list is compared, so a repeated or missing call
 * fails as well. Bodies fly without gravity at a set speed, which makes the number of steps decide
 * how far they get. The later tests destroy or deactivate a body while it overlaps the trigger.
 */
using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

public class TriggerTests
{
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(80f, 0.2f)] // a jet crossing a finish-line-thin trigger moves 1.6 m per step
    public void Trigger_BodyPassesThrough_EntryOnceAndExitOnceOnBothSides(float speed, float thickness)
    {
        var scene = new PhysicsScene();
        var gate = PhysicsScene.Box("Gate", new Vector3(0f, 0f, 10f), new Vector3(4f, 3f, thickness), trigger: true);
        var gateLog = gate.SceneObject.AddComponent<ContactLog>();
        var runner = PhysicsScene.Body<CapsuleCollider>("Runner", Vector3.Zero, gravity: false);
        var runnerLog = runner.SceneObject.AddComponent<ContactLog>();
        runner.Velocity = new Vector3(0f, 0f, speed);

        // Enough steps for about 30 m plus five spare, because the cast drops the fraction: at 80
        // m/s, 18.75 becomes 18, and 23 steps of 1.6 m make 36.8 m.
        scene.Steps((int)(30f / speed / PhysicsScene.Step) + 5);

        Assert.Equal(["enter:Runner", "exit:Runner"], gateLog.Calls);
        Assert.Equal(["enter:Gate", "exit:Gate"], runnerLog.Calls);
        Assert.Equal(speed, runner.Velocity.Z, 3); // a trigger never pushes
        Assert.True(runner.Position.Z > 20f);
    }

    [Fact]
    public void Trigger_ChildColliderOfBody_BodyObjectHearsItToo()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("Pool", new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 2f), trigger: true);
        var root = new SceneObject("Racer");
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var rootLog = root.AddComponent<ContactLog>();
        var feet = new SceneObject("Feet", root.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The only collider sits on the child while the body is on the root, so the root hears the
        // pool only if the call is passed on to the body's object.
        feet.AddComponent<SphereCollider>().Radius = 0.3f;
        var feetLog = feet.AddComponent<ContactLog>();
        rb.Velocity = new Vector3(0f, 0f, 5f);

        // 20 steps at 5 m/s end at z = 2, at the pool's near face with the feet already in it, so
        // no exit is expected.
        scene.Steps(20);

        Assert.Equal(["enter:Pool"], rootLog.Calls);
        Assert.Equal(["enter:Pool"], feetLog.Calls);
    }

    [Fact]
    public void Trigger_OtherObjectDestroyedInEntry_DestroyedObjectGetsNoCallsAndExitReachesSurvivor()
    {
        var scene = new PhysicsScene();
        var coin = PhysicsScene.Box("Coin", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);
        var coinLog = coin.SceneObject.AddComponent<ContactLog>();
        coinLog.OnEnter = other => SceneObject.Destroy(other.SceneObject);
        var runner = PhysicsScene.Body<SphereCollider>("Runner", Vector3.Zero, gravity: false);
        var runnerLog = runner.SceneObject.AddComponent<ContactLog>();
        runner.Velocity = new Vector3(0f, 0f, 5f);

        scene.Steps(30);

        // The exit is logged after the runner was destroyed, so its collider's name must still be
        // readable then.
        Assert.Equal(["enter:Runner", "exit:Runner"], coinLog.Calls);
        Assert.Empty(runnerLog.Calls); // the trigger's side is called first and destroyed the runner
        Assert.False(runner.SceneObject.IsAlive());
    }

    [Fact]
    public void Trigger_DeactivatedInsideTrigger_StopsGettingCalls()
    {
        var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(10f, 10f, 10f), trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var ball = PhysicsScene.Body<SphereCollider>("Ball", Vector3.Zero, gravity: false);
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();
        scene.Steps(2);

        // The ball rests at the centre of the zone, so the exit can come only from switching it
        // off. Switching it on again counts as a new entry.
        ball.SceneObject.SetActive(false);
        scene.Steps(3);
        ball.SceneObject.SetActive(true);
        scene.Steps(3);

        Assert.Equal(["enter:Ball", "exit:Ball", "enter:Ball"], zoneLog.Calls);
        // No exit here: the ball is inactive when the overlap ends, so only the zone hears it.
        Assert.Equal(["enter:Zone", "enter:Zone"], ballLog.Calls);
    }
}
