/*
 * Tests the static ray, sphere-cast and overlap queries on small scenes whose distances can be
 * worked out by hand. Each test starts a fresh host first, because the objects and queries are not
 * told which host they belong to. Several tests query without running a step, so new colliders
 * must be found at once; the one that moves a parent steps before it asks again.
 */
using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

public class QueryTests
{
    [Fact]
    public void Raycast_DownFrom3mAboveGroundBox_ReportsDistancePointAndNormal()
    {
        _ = new PhysicsScene();
        var ground = PhysicsScene.Ground();

        // The direction is 5 long on purpose: distances are in metres, not in multiples of it, so
        // the hit must read 3 and not 0.6.
        Assert.True(Physics.Raycast(new Vector3(1f, 3f, 2f), new Vector3(0f, -5f, 0f), out var hit, 10f));

        Assert.Same(ground, hit.Collider);
        Assert.Same(ground.SceneObject, hit.SceneObject);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(3f, hit.Distance, 4);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 2f), hit.Point) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-4f);
    }

    [Theory]
    [InlineData(0, Physics.DefaultRaycastLayers, 2.9f, true)]
    [InlineData(0, Physics.DefaultRaycastLayers, 3f, false)]  // the ray ends exactly at the surface
    [InlineData(5, ~(1 << 5), 10f, false)]
    [InlineData(Physics.IgnoreRaycastLayer, Physics.DefaultRaycastLayers, 10f, false)]
    [InlineData(Physics.IgnoreRaycastLayer, Physics.AllLayers, 10f, true)]
    public void Raycast_LayerAndLength_HitOnlyWhenSeenAndInReach(int layer, int mask, float maxDistance, bool expected)
    {
        _ = new PhysicsScene();
        PhysicsScene.Ground().SceneObject.Layer = layer;

        bool got = Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, out _, maxDistance, mask);

        // A hit needs both the row's flag and a ray longer than the 3 m down to the surface, so
        // the 2.9 m row expects a miss although its flag is true.
        Assert.Equal(expected && maxDistance > 3f, got);
    }

    [Fact]
    public void Raycast_StartsInsideOwnCapsule_SeesTheGroundBelowInstead()
    {
        var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var runner = PhysicsScene.Body<CapsuleCollider>("Runner", new Vector3(0f, 1f, 0f));
        scene.Steps(1);

        Assert.True(Physics.Raycast(runner.Position, -Vector3.UnitY, out var hit, 5f));

        Assert.Same(ground, hit.Collider);
        // Compared to one decimal because the step before the ray lets gravity pull the runner
        // down by a few millimetres.
        Assert.Equal(1f, hit.Distance, 1);
    }

    [Fact]
    public void SphereCastAll_LineOfThreeBodies_AllNearestFirstAndMaskRespected()
    {
        _ = new PhysicsScene();
        // Created out of order along the ray, so the sorted result below cannot come from creation
        // order. "Behind" lies against the cast and "Beside" is 3 m off its axis, where the two
        // radii reach only 1 m.
        var far = PhysicsScene.Body<SphereCollider>("Far", new Vector3(0f, 0f, 9f), gravity: false);
        var near = PhysicsScene.Body<SphereCollider>("Near", new Vector3(0.3f, 0f, 3f), gravity: false);
        var middle = PhysicsScene.Body<SphereCollider>("Middle", new Vector3(-0.3f, 0f, 6f), gravity: false);
        PhysicsScene.Body<SphereCollider>("Behind", new Vector3(0f, 0f, -5f), gravity: false);
        PhysicsScene.Body<SphereCollider>("Beside", new Vector3(3f, 0f, 6f), gravity: false);

        var all = Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, 20f);

        Assert.Equal(["Near", "Middle", "Far"], all.Select(h => h.SceneObject.Name));
        // Exactly, the spheres touch when their centres are 1 m apart: 3 − √(1 − 0.3²) ≈ 2.05 m,
        // which rounds to 2.0.
        Assert.Equal(2f, all[0].Distance, 1);  // centres 3 m apart, two 0.5 m radii, 0.3 m aside
        Assert.Same(near, all[0].Rigidbody);
        Assert.True(all[0].Normal.Z < -0.9f);

        middle.SceneObject.Layer = 8;
        var buffer = new RaycastHit[8];
        // The buffer has room to spare, so the returned count is what tells how many entries are
        // valid.
        int count = Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, buffer, 20f, ~(1 << 8));

        Assert.Equal(2, count);
        Assert.Same(near.SceneObject, buffer[0].SceneObject);
        Assert.Same(far.SceneObject, buffer[1].SceneObject);
    }

    [Fact]
    public void SphereCastAll_SmallBuffer_KeepsTheNearest()
    {
        _ = new PhysicsScene();
        // Centres lie at z = 8, 6, 4 and 2, so the nearest box is made last. Filling the buffer
        // with the first boxes made would keep B1 and B2 and fail.
        for (int i = 1; i <= 4; i++) PhysicsScene.Box("B" + i, new Vector3(0f, 0f, 10f - 2f * i), Vector3.One);
        var buffer = new RaycastHit[2];

        int count = Physics.SphereCastAll(Vector3.Zero, 0.2f, Vector3.UnitZ, buffer, 20f);

        Assert.Equal(2, count);
        Assert.Equal(["B4", "B3"], buffer.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void RaycastAll_ThroughStackedBoxes_EveryHitNearestFirst()
    {
        _ = new PhysicsScene();
        PhysicsScene.Box("Low", new Vector3(0f, 1f, 0f), Vector3.One);
        PhysicsScene.Box("High", new Vector3(0f, 5f, 0f), Vector3.One);
        PhysicsScene.Box("Gate", new Vector3(0f, 3f, 0f), Vector3.One, trigger: true);

        var hits = Physics.RaycastAll(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f);
        // Only this switch differs between the two casts, so the missing Gate in the second is due
        // to it alone.
        Physics.QueriesHitTriggers = false;
        var solid = Physics.RaycastAll(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f);

        Assert.Equal(["High", "Gate", "Low"], hits.Select(h => h.SceneObject.Name));
        // Each box is reported once, at its top face: 10 − 5.5, 10 − 3.5 and 10 − 1.5.
        Assert.Equal([4.5f, 6.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(["High", "Low"], solid.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Queries_ParentMovedByCode_ChildColliderFollowsAfterStep()
    {
        var scene = new PhysicsScene();
        var hazard = new SceneObject("Hazard");
        var arm = new SceneObject("Arm", hazard.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        arm.AddComponent<BoxCollider>();
        scene.Steps(1);

        // Only the parent moves; the arm's local position stays as it was, so its collider has to
        // follow through the hierarchy.
        hazard.Transform.Position = new Vector3(20f, 0f, 0f);
        scene.Steps(1);

        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f));
        Assert.True(Physics.Raycast(new Vector3(20f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        // The arm is 1 m above its parent and its box reaches 0.5 m higher: 5 − 1.5 = 3.5.
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphere_AroundExplosion_FindsOnlyCollidersInReach()
    {
        _ = new PhysicsScene();
        PhysicsScene.Box("Near", new Vector3(1.5f, 0f, 0f), Vector3.One);
        PhysicsScene.Body<SphereCollider>("Bot", new Vector3(0f, 0f, 2f), gravity: false);
        PhysicsScene.Box("Far", new Vector3(5f, 0f, 0f), Vector3.One);

        var found = Physics.OverlapSphere(Vector3.Zero, 2f);

        // Reach is measured to the surface, not the centre: Near begins at x = 1 and Far at 4.5.
        // The names are sorted because the test does not fix the order of the results.
        Assert.Equal(["Bot", "Near"], found.Select(c => c.Name).Order());
    }
}
