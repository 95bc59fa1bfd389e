/*
 * Tests how a body turns velocity, drag, forces, gravity and direct moves into poses, one 0.02 s
 * step at a time. Tests set a body up, run a counted number of steps and compare with values from
 * simple formulas. Others cover sleeping, copies made from a template and repeatable results.
 * Gravity is static state shared by the bodies, and starting a new host puts it back to its
 * default.
 */
using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

public class RigidbodyTests
{
    [Theory]
    [InlineData(100f, 2, 0f, 0.001f)]     // a standing racer: stopped within two steps
    [InlineData(1f, 2, 9.604f, 0.001f)]   // a running one: 10 × 0.98² m/s
    [InlineData(0f, 10, 10f, 0.0001f)]
    public void Drag_VelocityAfterSteps_FollowsOneMinusDragTimesStep(float drag, int steps, float expected, float tolerance)
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body<SphereCollider>("Ball", Vector3.Zero, gravity: false);
        rb.Drag = drag;
        rb.Velocity = new Vector3(10f, 0f, 0f);

        scene.Steps(steps);

        Assert.InRange(rb.Velocity.X, expected - tolerance, expected + tolerance);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    [InlineData(ForceMode.Force, 0.05f)]        // 10 N × 0.02 s ÷ 4 kg
    [InlineData(ForceMode.Acceleration, 0.2f)]  // 10 m/s² × 0.02 s
    public void AddForce_OnRestingBody_ChangesVelocityAtOnceByMode(ForceMode mode, float expected)
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body<SphereCollider>("Ball", Vector3.Zero, gravity: false);
        rb.Mass = 4f;
        scene.Steps(1);

        rb.AddForce(new Vector3(0f, 10f, 0f), mode);

        // Read before any step runs, so the change must show at once. The step that follows must
        // then not apply it a second time.
        Assert.Equal(expected, rb.Velocity.Y, 4);
        scene.Steps(1);
        Assert.Equal(expected, rb.Velocity.Y, 3);
    }

    [Fact]
    public void AddForce_Kinematic_IsIgnored()
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body<SphereCollider>("Ball", Vector3.Zero);
        rb.IsKinematic = true;
        scene.Steps(1);

        // Gravity is left on too, so the exact zero below shows that force, velocity and gravity
        // all leave a kinematic body where it is.
        rb.AddForce(Vector3.UnitY * 100f, ForceMode.Impulse);
        rb.Velocity = Vector3.UnitX;
        scene.Steps(5);

        Assert.Equal(Vector3.Zero, rb.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovePosition_OneStep_ReachesTargetAndKeepsOwnVelocity(bool kinematic)
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body<BoxCollider>("Block", Vector3.Zero);
        rb.IsKinematic = kinematic;
        rb.UseGravity = false;
        scene.Steps(1);

        rb.MovePosition(new Vector3(1f, 0f, 2f));
        scene.Steps(1);

        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 2f), rb.Transform.Position) < 1e-4f, $"at {rb.Transform.Position}");
        // Covering about 2.24 m in one step must leave no speed behind. The three further steps
        // would show it as drift.
        Assert.Equal(Vector3.Zero, rb.Velocity);
        scene.Steps(3);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 2f), rb.Position) < 1e-4f);
    }

    [Fact]
    public void MoveRotation_OneStep_ReachesRotation()
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body<BoxCollider>("Block", Vector3.Zero, gravity: false);
        rb.IsKinematic = true;
        scene.Steps(1);
        var target = Euler.ToQuaternion(new Vector3(0f, 90f, 0f));

        rb.MoveRotation(target);
        scene.Steps(1);

        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows about half a degree of error.
        Assert.True(MathF.Abs(Quaternion.Dot(target, rb.Transform.Rotation)) > 0.99999f);
    }

    [Theory]
    [InlineData(true, -4.9f)]
    [InlineData(false, 0f)]
    public void UseGravity_OneSecondOfFall_DropsHalfGTSquaredOrNothing(bool useGravity, float expectedY)
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body<SphereCollider>("Ball", Vector3.Zero, useGravity);
        rb.AngularDrag = 0f;
        rb.Drag = 0f;

        scene.Steps(50);

        // The tolerance leaves room for stepping: adding 9.81 × 0.02 to the speed before each of
        // 50 moves gives a fall of 5.00 m, against 4.905 m from the formula.
        Assert.Equal(expectedY, rb.Position.Y, 0.15f);
        Assert.Equal(rb.Position, rb.Transform.Position);
    }

    [Fact]
    public void Gravity_SetSideways_BodyFallsThatWayAndNewHostRestoresDefault()
    {
        var scene = new PhysicsScene();
        Physics.Gravity = new Vector3(5f, 0f, 0f);
        var rb = PhysicsScene.Body<SphereCollider>("Ball", Vector3.Zero);

        scene.Steps(50);

        Assert.True(rb.Position.X > 2f && MathF.Abs(rb.Position.Y) < 1e-4f);
        // Started only for its effect on the static gravity, which would otherwise keep the
        // sideways value.
        _ = new PhysicsScene();
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
    }

    [Fact]
    public void Sleep_VelocitySetEveryFrame_NeverSleepsWhileIdleBodySleeps()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var driven = PhysicsScene.Body<BoxCollider>("Driven", new Vector3(0f, 0.5f, 0f));
        var idle = PhysicsScene.Body<BoxCollider>("Idle", new Vector3(5f, 0.5f, 0f));

        for (int i = 0; i < 200; i++)
        {
            // Slow on purpose: 0.2 m/s for 4 s is about 0.8 m, so only the repeated setting keeps
            // it awake. The vertical speed is passed through so that gravity and the ground still
            // decide it.
            driven.Velocity = new Vector3(0.2f, driven.Velocity.Y, 0f);
            scene.Steps(1);
        }

        Assert.False(driven.IsSleeping);
        Assert.True(idle.IsSleeping);
        Assert.True(driven.Position.X > 0.5f, $"driven at {driven.Position}");
    }

    [Fact]
    public void TransformMovedByCode_NextStep_BodyFollows()
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body<SphereCollider>("Ball", Vector3.Zero, gravity: false);
        scene.Steps(1);

        rb.Transform.Position = new Vector3(0f, 0f, 50f);
        scene.Steps(1);

        Assert.Equal(new Vector3(0f, 0f, 50f), rb.Position);
        // The ray checks that the collision shape moved as well, not just the position the body
        // reports.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 50f), -Vector3.UnitY, out var hit));
        Assert.Same(rb.SceneObject, hit.SceneObject);
    }

    [Fact]
    public void Instantiate_TemplateAndInactiveCopy_CopiesGetWorkingBodiesWithTheirValues()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var template = SceneObject.CreateTemplate("Bot");
        var capsule = template.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        var body = template.AddComponent<Rigidbody>();
        body.Drag = 1f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;

        var active = SceneObject.Instantiate(template, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        var later = SceneObject.Instantiate(template, new Vector3(4f, 3f, 0f), Quaternion.Identity);
        // Switched off before the first step, so its body must neither fall nor be seen by rays
        // until it is switched on again.
        later.SetActive(false);
        scene.Steps(100);
        Assert.Equal(3f, later.Transform.Position.Y);
        // The ray ends at y = 2, above the ground, so it cannot hit that instead; a copy active at
        // y = 3 would stand in its way.
        Assert.False(Physics.Raycast(new Vector3(4f, 10f, 0f), -Vector3.UnitY, out var none, 8f));
        later.SetActive(true);
        scene.Steps(100);

        var copy = active.GetComponent<Rigidbody>()!;
        Assert.Equal(1f, copy.Drag);
        Assert.Equal(1f, active.Transform.Position.Y, 1); // 2 m capsule standing on the ground
        Assert.Equal(1f, later.Transform.Position.Y, 1);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        // Any other collider type yields 0, which fails the comparison.
        Assert.Equal(0.25f, hit.Collider is CapsuleCollider c ? c.Radius : 0f);
    }

    [Fact]
    public void Determinism_SameSceneTwice_BitIdenticalPoses()
    {
        Assert.Equal(RunPile(), RunPile());
    }

    static int RunPile()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            // Centres are 2.1 m apart in height, so the capsules start clear of each other and
            // then fall into a pile. Their many contacts would expose a solving order that changes
            // between runs.
            var rb = PhysicsScene.Body<CapsuleCollider>("C" + i, new Vector3(0.3f * (i % 3), 1f + 2.1f * i, 0.2f * (i % 2)));
            rb.Velocity = new Vector3(i % 4 - 1.5f, 0f, 1f);
            bodies.Add(rb);
        }
        scene.Steps(200);
        // HashCode is seeded at random per process, so the result can be compared only within one
        // run and not with a stored number.
        var hash = new HashCode();
        foreach (var rb in bodies)
        {
            hash.Add(rb.Position);
            hash.Add(rb.Rotation);
            hash.Add(rb.Velocity);
        }
        return hash.ToHashCode();
    }
}
