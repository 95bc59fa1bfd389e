/*
 * Sets up small physics scenes, runs them for a fixed number of steps and checks where the bodies
 * end and what their ContactLog components recorded. Each test creates its PhysicsScene before any
 * body. The logs are compared as whole lists, so a missing contact fails and so does one reported
 * twice. A step lasts 0.02 s, which turns step counts into seconds and speeds into metres per
 * step.
 */
using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

public class CollisionTests
{
    [Fact]
    public void Collision_TwoDynamicCapsulesMeet_BothGetOneEntryWithTheOther()
    {
        var scene = new PhysicsScene();
        var a = PhysicsScene.Body<CapsuleCollider>("A", new Vector3(-3f, 1f, 0f), gravity: false);
        var b = PhysicsScene.Body<CapsuleCollider>("B", new Vector3(3f, 1f, 0f), gravity: false);
        var logA = a.SceneObject.AddComponent<ContactLog>();
        var logB = b.SceneObject.AddComponent<ContactLog>();
        a.Velocity = new Vector3(4f, 0f, 0f);
        b.Velocity = new Vector3(-4f, 0f, 0f);

        // The centres start 6 m apart and close at 8 m/s, so they would meet within 0.75 s; 60
        // steps are 1.2 s.
        scene.Steps(60);

        Assert.Equal(["hit:B"], logA.Calls);
        Assert.Equal(["hit:A"], logB.Calls);
        // Each side gets its own velocity minus the other's, as it was before the impact: 4 - (-4)
        // = 8 for A and -8 for B.
        Assert.Equal(8f, logA.LastRelativeVelocity.X, 1);
        Assert.Equal(-8f, logB.LastRelativeVelocity.X, 1);
        Assert.InRange(logA.LastContactCount, 1, 4);
        Assert.True(a.Position.X < b.Position.X - 0.9f); // they did not pass through each other
    }

    [Theory]
    [InlineData(8f, 5f)]
    [InlineData(10.5f, 10f)]
    [InlineData(6f, 0f)]
    public void Collision_FasterBodyCatchesSlowerOneWhileBothAreDriven_BothHearIt(float chaser, float leader)
    {
        var scene = new PhysicsScene();
        var back = PhysicsScene.Body<CapsuleCollider>("Back", new Vector3(0f, 1f, 0f), gravity: false);
        var front = PhysicsScene.Body<CapsuleCollider>("Front", new Vector3(0f, 1f, 2f), gravity: false);
        var logBack = back.SceneObject.AddComponent<ContactLog>();
        var logFront = front.SceneObject.AddComponent<ContactLog>();

        // Racers set their velocity every frame, so the solver never keeps them apart for good.
        for (int i = 0; i < 150; i++)
        {
            // Both velocities are set again before each step, which overwrites what the contact
            // did to them and presses the bodies together anew. That must still count as one
            // contact. In the slowest case, 10.5 against 10, the gap shrinks by 0.5 m/s, or 1.5 m
            // over the 150 steps.
            back.Velocity = new Vector3(0f, 0f, chaser);
            front.Velocity = new Vector3(0f, 0f, leader);
            scene.Steps(1);
        }

        Assert.Equal(["hit:Front"], logBack.Calls);
        Assert.Equal(["hit:Back"], logFront.Calls);
    }

    [Fact]
    public void Collision_BodySettlesOnGround_ReportsOneEntryOnBothSides()
    {
        var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        var box = PhysicsScene.Body<BoxCollider>("Crate", new Vector3(0f, 2f, 0f));
        var boxLog = box.SceneObject.AddComponent<ContactLog>();

        // Three seconds give the crate time to fall and come to rest; a bounce that reported a
        // second entry would fail the lists below.
        scene.Steps(150);

        Assert.Equal(["hit:Ground"], boxLog.Calls);
        Assert.Equal(["hit:Crate"], groundLog.Calls);
        Assert.Equal(0.5f, box.Position.Y, 1);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(80f)]
    public void Collision_FastBodyAtThinWall_DoesNotTunnel(float speed)
    {
        var scene = new PhysicsScene();
        var wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(6f, 6f, 0.3f));
        var log = wall.SceneObject.AddComponent<ContactLog>();
        var jet = PhysicsScene.Body<CapsuleCollider>("Jet", Vector3.Zero, gravity: false);
        // At 80 m/s the body covers 1.6 m in a step, more than five times the wall's 0.3 m.
        // Looking for overlap only where each step ends could miss the wall.
        jet.Velocity = new Vector3(0f, 0f, speed);

        scene.Steps(30);

        Assert.True(jet.Position.Z < 10f, $"jet at {jet.Position}");
        Assert.Equal(["hit:Jet"], log.Calls);
    }

    [Fact]
    public void Kinematic_MovedIntoDynamicBody_PushesItAndIsNotPushed()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var pusher = PhysicsScene.Body<BoxCollider>("Pusher", new Vector3(0f, 1f, 0f));
        pusher.IsKinematic = true;
        pusher.SceneObject.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 2f, 4f);
        var crate = PhysicsScene.Body<BoxCollider>("Crate", new Vector3(2f, 0.5f, 0f));

        for (int i = 1; i <= 50; i++)
        {
            // The target is set before each step and moves on by 0.1 m, so after 50 steps the
            // pusher should be at exactly x = 5.
            pusher.MovePosition(new Vector3(0.1f * i, 1f, 0f)); // 5 m/s
            scene.Steps(1);
        }

        Assert.Equal(5f, pusher.Position.X, 3);
        // An unchanged height shows that gravity does not act on a kinematic body, which starts 1
        // m up.
        Assert.Equal(1f, pusher.Position.Y, 3);
        // The velocity reads zero although the body has been moved in every step.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
        // The pusher is 1 m wide, so its front face ends at 5.5. The crate began at 2 and must
        // have been driven ahead of it; 5.4 leaves some slack.
        Assert.True(crate.Position.X > 5.4f, $"crate at {crate.Position}");
        Assert.Equal(pusher.Position, pusher.Transform.Position);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, false)]
    [InlineData(RigidbodyConstraints.FreezeRotation, true)]
    [InlineData(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, true)]
    public void Constraints_StandingCapsuleHitHigh_StaysUprightOnlyWhenTippingIsFrozen(RigidbodyConstraints constraints, bool upright)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var runner = PhysicsScene.Body<CapsuleCollider>("Runner", new Vector3(0f, 1f, 0f));
        runner.Mass = 1f;
        runner.Constraints = constraints;
        // The ball strikes at a height of 1.8, well above the runner's centre at 1, so the blow
        // turns the runner about the z axis as well as pushing it. Freezing X and Z is enough to
        // stop that, since turning about Y does not tip it.
        var ball = PhysicsScene.Body<SphereCollider>("Ball", new Vector3(-3f, 1.8f, 0f), gravity: false);
        ball.Mass = 5f;
        ball.Velocity = new Vector3(15f, 0f, 0f);

        scene.Steps(60);

        // This is the cosine of the lean: above 0.9999 is less than 1°, below 0.95 is more than
        // 18°.
        float tilt = Vector3.Dot(runner.Transform.Up, Vector3.UnitY);
        if (upright) Assert.True(tilt > 0.9999f, $"up·y = {tilt}");
        else Assert.True(tilt < 0.95f, $"up·y = {tilt}");
    }

    [Fact]
    public void IgnoreLayerCollision_BodyAndGroundOnIgnoredLayers_BodyFallsThrough()
    {
        var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        ground.SceneObject.Layer = 9;
        var ghost = PhysicsScene.Body<SphereCollider>("Ghost", new Vector3(0f, 1f, 0f));
        ghost.SceneObject.Layer = 8;
        var solid = PhysicsScene.Body<SphereCollider>("Solid", new Vector3(3f, 1f, 0f));
        // The rule is set after the bodies exist but before the first step, so it holds from the
        // first contact on.
        Physics.IgnoreLayerCollision(8, 9);

        scene.Steps(50);

        Assert.True(ghost.Position.Y < -1f);
        // The second sphere keeps its layer and lands on the same ground, so only the ignored pair
        // passes through.
        Assert.Equal(0.5f, solid.Position.Y, 1);
        // Asked with the layers swapped: the rule holds for the pair in either order.
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
    }
}
