using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

/// <summary>Bodies with a ground clearance stand on ground colliders by a ray, not by contacts with their triangles.</summary>
public class GroundRidingTests
{
    const float Clearance = 0.05f;

    /// <summary>A road 6 m wide: flat for z in [-10, 0], then climbing 0.3 m per metre up to z = 20.</summary>
    static MeshCollider Road()
    {
        var o = new SceneObject("Road");
        var mesh = new Mesh
        {
            Vertices =
            [
                new(-3f, 0f, -10f), new(3f, 0f, -10f), new(-3f, 0f, 0f), new(3f, 0f, 0f),
                new(-3f, 6f, 20f), new(3f, 6f, 20f),
            ],
            Triangles = [0, 2, 1, 1, 2, 3, 2, 4, 3, 3, 4, 5],
        };
        var c = o.AddComponent<MeshCollider>();
        c.Mesh = mesh;
        c.IsGround = true;
        return c;
    }

    static float RoadY(float z) => z <= 0f ? 0f : 0.3f * z;

    /// <summary>A racer-like body: a capsule whose bottom is the clearance below its origin, rotation frozen.</summary>
    static Rigidbody Rider(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f - Clearance, 0f);
        var rb = o.AddComponent<Rigidbody>();
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.Mass = 60f;
        rb.GroundClearance = Clearance;
        return rb;
    }

    // Drives a body at a set velocity every step, as racers do, keeping the vertical part physics gave it.
    static void Drive(PhysicsScene scene, Rigidbody rb, Vector3 velocity, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            rb.Velocity = new Vector3(velocity.X, MathF.Min(rb.Velocity.Y, 0f) + velocity.Y, velocity.Z);
            scene.Steps(1);
        }
    }

    [Theory]
    [InlineData(-8f, 20)]  // resting on the flat part, after the drop from the start height
    [InlineData(-8f, 80)]  // on the flat at 8 m/s ... onto the slope
    [InlineData(-8f, 110)] // far up the slope
    public void Rider_RunsOverFlatAndUphill_StaysAtItsClearanceAndNeverTouchesTheRoad(float startZ, int steps)
    {
        var scene = new PhysicsScene();
        var road = Road();
        var log = road.SceneObject.AddComponent<ContactLog>();
        var rider = Rider("Rider", new Vector3(0f, 0.5f, startZ));

        Drive(scene, rider, new Vector3(0f, 0f, 8f), steps);

        var p = rider.Position;
        Assert.Equal(RoadY(p.Z) + Clearance, p.Y, 0.02f);
        Assert.True(p.Z > startZ + 0.15f * steps - 1f, $"rider at {p}");
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Rider_PastTheRoadEdge_FallsOff()
    {
        var scene = new PhysicsScene();
        Road();
        var rider = Rider("Rider", new Vector3(0f, Clearance, -8f));

        Drive(scene, rider, new Vector3(6f, 0f, 0f), 80);

        Assert.True(rider.Position.Y < -2f, $"rider at {rider.Position}");
    }

    [Fact]
    public void Riders_RunIntoEachOther_StillBumpAndHearIt()
    {
        var scene = new PhysicsScene();
        Road();
        var back = Rider("Back", new Vector3(0f, Clearance, -9f));
        var front = Rider("Front", new Vector3(0f, Clearance, -6f));
        var logBack = back.SceneObject.AddComponent<ContactLog>();
        var logFront = front.SceneObject.AddComponent<ContactLog>();

        for (int i = 0; i < 60; i++)
        {
            back.Velocity = new Vector3(0f, MathF.Min(back.Velocity.Y, 0f), 8f);
            front.Velocity = new Vector3(0f, MathF.Min(front.Velocity.Y, 0f), 2f);
            scene.Steps(1);
        }

        Assert.Equal(["hit:Front"], logBack.Calls);
        Assert.Equal(["hit:Back"], logFront.Calls);
        Assert.True(back.Position.Z < front.Position.Z - 0.6f, $"back {back.Position}, front {front.Position}");
    }

    [Fact]
    public void Rider_CrossesATrigger_EntersAndLeavesIt()
    {
        var scene = new PhysicsScene();
        Road();
        var gate = PhysicsScene.Box("Gate", new Vector3(0f, 1f, -5f), new Vector3(6f, 2f, 0.2f), trigger: true);
        var log = gate.SceneObject.AddComponent<ContactLog>();
        var rider = Rider("Rider", new Vector3(0f, Clearance, -9f));

        Drive(scene, rider, new Vector3(0f, 0f, 8f), 60);

        Assert.Equal(["enter:Rider", "exit:Rider"], log.Calls);
    }

    [Fact]
    public void BodyWithoutClearance_LandsOnTheGroundByContact()
    {
        var scene = new PhysicsScene();
        var road = Road();
        var log = road.SceneObject.AddComponent<ContactLog>();
        var crate = PhysicsScene.Body<BoxCollider>("Crate", new Vector3(0f, 2f, -5f));

        scene.Steps(100);

        Assert.Equal(["hit:Crate"], log.Calls);
        Assert.Equal(0.5f, crate.Position.Y, 1);
    }

    // The ground the riders stand on can change under them: moved by code, taken away, or ground
    // that is no triangle mesh (a box) or rides on a moving body.
    [Theory]
    [InlineData("raised", 0.3f)]
    [InlineData("removed", float.NaN)]
    [InlineData("box", 0.5f)]
    [InlineData("kinematic box", 0.5f)]
    public void Rider_OnGroundThatChanges_StandsOnWhatIsThereNow(string change, float standsAt)
    {
        var scene = new PhysicsScene();
        var road = Road();
        var rider = Rider("Rider", new Vector3(0f, Clearance, -8f));
        Drive(scene, rider, Vector3.Zero, 5);

        switch (change)
        {
            case "raised": road.Transform.Position = new Vector3(0f, 0.3f, 0f); break; // within the ray's reach above the rider
            case "removed": SceneObject.Destroy(road.SceneObject); break;
            default:
                road.Transform.Position = new Vector3(0f, -5f, 0f);
                var box = PhysicsScene.Box("Deck", new Vector3(0f, 0.25f, -8f), new Vector3(4f, 0.5f, 4f));
                box.IsGround = true;
                if (change == "kinematic box") box.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
                break;
        }
        scene.Host.RunFrame();
        Drive(scene, rider, Vector3.Zero, 60);

        if (float.IsNaN(standsAt)) Assert.True(rider.Position.Y < -2f, $"rider at {rider.Position}");
        else Assert.Equal(standsAt + Clearance, rider.Position.Y, 0.02f);
    }
}
