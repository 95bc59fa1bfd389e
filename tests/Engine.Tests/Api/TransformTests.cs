/*
 * Checks Transform, its world and local poses, parenting, sibling order, child paths and change
 * counter, together with the Euler conversions it is used with. Tests that build scene objects
 * call Probe.Fresh first; the two that only convert angles need no scene. World poses are cached
 * and Version tells readers when to look again, so several tests read a pose or version before
 * changing an ancestor: without that read, a stale cache would go unnoticed. Expected positions
 * are worked out by hand from a yaw of 90 degrees, which turns +x into -z and +z into +x.
 */
using System.Numerics;
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Api;

public class TransformTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// Compares by straight-line distance, not per component. A NaN in either vector makes the
    /// comparison false, so it fails the assertion.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation (q and -q are the same one).</summary>
    static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Moves, turns and scales at once, so a step left out or applied in the wrong order shows up
    /// in the result. The scale is the same on the three axes, so a turned child is not sheared and
    /// its world scale stays well defined.
    /// </summary>
    static Transform RotatedScaledParent()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_WhereTheLocalPoseStaysTheSame_WorldPoseAndVersionFollowTheNewParent(bool worldPositionStays)
    {
        Probe.Fresh();
        // Keeping its local pose, the child's own values do not change at all, only its parent:
        // the world pose cached under the first parent must not survive that.
        var first = new SceneObject("First").Transform;
        var second = new SceneObject("Second").Transform;
        second.Position = new Vector3(0, 0, 10);
        var child = new SceneObject("Child", first).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // The read fills the cached world pose under the first parent; without it there would be
        // nothing stale to catch.
        _ = child.Position;
        int version = child.Version;

        child.SetParent(second, worldPositionStays);

        // First sits at the origin, so the child starts at world (1, 0, 0). Keeping the world pose
        // leaves it there, with local z now -10; keeping the local pose adds the z = 10 of the
        // second parent.
        Near(worldPositionStays ? new Vector3(1, 0, 0) : new Vector3(1, 0, 10), child.Position);
        Assert.True(child.Version > version);
    }

    [Fact]
    public void Version_OfAGrandchild_MovesOnAfterEveryAncestorChangeItWasReadBefore()
    {
        Probe.Fresh();
        var root = new SceneObject("Root").Transform;
        var child = new SceneObject("Child", root).Transform;
        var grandchild = new SceneObject("Grandchild", child).Transform;
        int seen = grandchild.Version;

        root.Position = new Vector3(1, 0, 0);
        // Arguments are evaluated left to right, so the old value of seen is compared with the new
        // one, which is then kept for the next check.
        Assert.NotEqual(seen, seen = grandchild.Version);
        // Two changes before the next look: one new version is enough, the pose is the latest.
        child.LocalPosition = new Vector3(0, 1, 0);
        root.Position = new Vector3(2, 0, 0);
        Assert.NotEqual(seen, seen = grandchild.Version);
        Near(new Vector3(2, 1, 0), grandchild.Position);
        // The grandchild sits on the root's y axis, so this yaw leaves its position alone; the
        // turn by itself has to count as a change.
        root.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        Assert.NotEqual(seen, grandchild.Version);
    }

    [Fact]
    public void SetPositionAndRotation_SameValuesAgain_IsNoChange()
    {
        Probe.Fresh();
        var t = new SceneObject("Body").Transform;
        t.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f));
        int version = t.Version;

        // The same inputs give bit-identical values, so the setter can recognise them as no
        // change.
        t.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f));
        Assert.Equal(version, t.Version);
        t.SetPositionAndRotation(new Vector3(1, 2, 4), Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f));
        // Exactly one step for a combined set, so position and rotation are not counted
        // separately.
        Assert.Equal(version + 1, t.Version);
        Near(new Vector3(1, 2, 4), t.Position);
    }

    [Fact]
    public void Position_UnderRotatedScaledParent_LocalAndWorldAgree()
    {
        Probe.Fresh();
        var parent = RotatedScaledParent();
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // y = 90 turns +x into -z; the parent's scale doubles the offset.
        Near(new Vector3(1, 2, 1), child.Position);

        child.Position = new Vector3(5, -1, 7);
        Near(new Vector3(5, -1, 7), child.Position);
        // By hand: (5, -1, 7) minus the parent's position is (4, -3, 4), undoing the yaw gives
        // (-4, -3, 4), and halving for the scale gives (-2, -1.5, 2).
        Near(parent.InverseTransformPoint(new Vector3(5, -1, 7)), child.LocalPosition);

        var rotation = Euler.ToQuaternion(new Vector3(10, 20, 30));
        child.Rotation = rotation;
        // SameRotation takes the absolute dot product, the cosine of half the angle between the
        // two, so its limit lets through about half a degree.
        SameRotation(rotation, child.Rotation);
        // In a quaternion product the right factor is applied first: world = parent * local, hence
        // local = inverse(parent) * world.
        SameRotation(Quaternion.Inverse(parent.Rotation) * rotation, child.LocalRotation);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-3f, 4.5f, 2f)]
    public void TransformPoint_ThenInverse_GivesThePointBack(float x, float y, float z)
    {
        Probe.Fresh();
        var parent = RotatedScaledParent();
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0, 1, 0);
        // The tilt on top of the parent's yaw and scale makes the inverse undo a chain of two
        // poses, not a single one.
        child.LocalEulerAngles = new Vector3(30, 0, 0);
        var p = new Vector3(x, y, z);

        Near(p, child.InverseTransformPoint(child.TransformPoint(p)));
        Near(p, child.TransformPoint(child.InverseTransformPoint(p)));
        Near(child.Position, child.TransformPoint(Vector3.Zero));
    }

    /// <summary>
    /// Columns: three Euler angles, the direction put in, the direction expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]  // y = 90: +z → +x
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)] // x = 90: +z → -y (nose down)
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]  // z = 90: +x → +y
    [InlineData(0f, 180f, 0f, 1f, 0f, 0f, -1f, 0f, 0f)]
    public void EulerAngles_SingleAxis_MapAxesLeftHanded(float ex, float ey, float ez, float vx, float vy, float vz, float wx, float wy, float wz)
    {
        Probe.Fresh();
        var t = new SceneObject("T").Transform;
        t.EulerAngles = new Vector3(ex, ey, ez);
        Near(new Vector3(wx, wy, wz), t.TransformDirection(new Vector3(vx, vy, vz)));
    }

    [Fact]
    public void ToQuaternion_ThreeAngles_AppliesZThenXThenY()
    {
        // The angles are given as x, y, z but applied as 60 about z, 30 about x, 45 about y. Three
        // different non-zero angles are needed, since with a single one any order gives the same
        // result.
        var q = Euler.ToQuaternion(new Vector3(30, 45, 60));
        var deg = MathF.PI / 180f;
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        var stepwise = Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 60 * deg));
        stepwise = Vector3.Transform(stepwise, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * deg));
        stepwise = Vector3.Transform(stepwise, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45 * deg));

        Near(stepwise, Vector3.Transform(v, q));
    }

    /// <summary>
    /// In these cases x is less than 90 degrees away from 0 or 360 (300 counts as -60), where one
    /// triple within 0 to 360 belongs to each rotation and can be compared number by number.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(0f, 359f, 0f)]
    [InlineData(80f, 270f, 5f)]
    [InlineData(300f, 180f, 90f)]
    [InlineData(0f, 0f, 0f)]
    public void EulerAngles_OutsideGimbalLock_RoundTripWithin0To360(float x, float y, float z)
    {
        Probe.Fresh();
        var t = new SceneObject("T").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var back = t.EulerAngles;

        // Compares plain numbers, so a 0 read back as just under 360 fails although the rotation
        // is the same. The wider tolerance is in degrees.
        Near(new Vector3(x, y, z), back, 1e-2f);
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.9999f);
    }

    /// <summary>
    /// Here the angles may come back different, so rotations are compared. For example (120, 10,
    /// 10) is the same rotation as (60, 190, 190), and -30 has to return as 330 to stay in range.
    /// </summary>
    [Theory]
    [InlineData(-30f, -90f, -10f)]
    [InlineData(90f, 30f, 0f)]   // gimbal lock: y and z merge
    [InlineData(270f, 45f, 20f)]
    [InlineData(120f, 10f, 10f)] // x beyond 90 comes back as another triple of the same rotation
    public void EulerAngles_AnyAngles_RebuildTheSameRotationWithin0To360(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var back = Euler.FromQuaternion(q);

        SameRotation(q, Euler.ToQuaternion(back));
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.9999f);
    }

    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(0f, 5f, 5f)]
    [InlineData(-3f, -2f, -1f)]
    [InlineData(0f, 10f, 0f)] // straight up: any right will do, no NaN
    public void LookAt_Point_ForwardPointsAtItAndUpStaysUp(float x, float y, float z)
    {
        Probe.Fresh();
        var t = new SceneObject("T").Transform;
        t.Position = new Vector3(0, 0, 0);
        var target = new Vector3(x, y, z);
        t.LookAt(target);

        Near(Vector3.Normalize(target), t.Forward);
        Assert.True(float.IsFinite(t.Up.X) && float.IsFinite(t.Right.X));
        // Looking almost straight up or down, up is nearly horizontal and right is arbitrary, so
        // the checks for no roll are made only below that limit. The (0, 10, 0) case stops at the
        // finite check above.
        if (MathF.Abs(Vector3.Normalize(target).Y) < 0.99f)
        {
            Assert.True(t.Up.Y > 0f);
            Assert.Equal(0f, t.Right.Y, 4);
        }
    }

    [Fact]
    public void RotateAround_WorldUp_MovesAndTurns()
    {
        Probe.Fresh();
        var t = new SceneObject("T").Transform;
        t.Position = new Vector3(2, 1, 0);
        // The offset from the pivot is (1, 1, 0); a yaw of 90 turns it into (0, 1, -1), and adding
        // the pivot gives (1, 1, -1). The object's own forward turns with it from +z to +x.
        t.RotateAround(new Vector3(1, 0, 0), Vector3.UnitY, 90f);

        Near(new Vector3(1, 1, -1), t.Position);
        Near(new Vector3(1, 0, 0), t.Forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_WithAndWithoutKeepingTheWorldPose(bool worldPositionStays)
    {
        Probe.Fresh();
        var parent = RotatedScaledParent();
        var child = new SceneObject("Child").Transform;
        child.Position = new Vector3(4, 5, 6);
        child.EulerAngles = new Vector3(0, 30, 0);
        child.LocalScale = new Vector3(1, 3, 1);
        // Taken before the reparenting, while the child is a root and its local and world rotation
        // are the same.
        var worldRotation = child.Rotation;

        child.SetParent(parent, worldPositionStays);

        Assert.Same(parent, child.Parent);
        if (worldPositionStays)
        {
            Near(new Vector3(4, 5, 6), child.Position);
            SameRotation(worldRotation, child.Rotation);
            // Under a parent scaled by 2 this needs a local scale of (0.5, 1.5, 0.5).
            Near(new Vector3(1, 3, 1), child.LossyScale);
        }
        else
        {
            Near(new Vector3(4, 5, 6), child.LocalPosition);
            SameRotation(worldRotation, child.LocalRotation);
            // By hand: scaled to (8, 10, 12), turned to (12, 10, -8), moved to (13, 12, -5).
            Near(parent.TransformPoint(new Vector3(4, 5, 6)), child.Position);
        }
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_Throws()
    {
        Probe.Fresh();
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B", a).Transform;
        // Accepting this would close a loop of parents, and a walk up the ancestors would not end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void SetSiblingIndex_Moves_AndIndicesFollow()
    {
        Probe.Fresh();
        var parent = new SceneObject("P").Transform;
        var a = new SceneObject("A", parent).Transform;
        var b = new SceneObject("B", parent).Transform;
        var c = new SceneObject("C", parent).Transform;

        c.SetSiblingIndex(0);
        Assert.Equal(new[] { c, a, b }, parent.Children);
        Assert.Equal(1, a.GetSiblingIndex());
        c.SetAsLastSibling();
        Assert.Equal(new[] { a, b, c }, parent.Children);
        b.SetAsFirstSibling();
        Assert.Equal(new[] { b, a, c }, parent.Children);
        // An index past the end is clamped to the last place, 2 for three children, instead of
        // throwing.
        a.SetSiblingIndex(99);
        Assert.Equal(2, a.GetSiblingIndex());
    }

    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("Body/Head", "Head")]
    [InlineData("Body/Head/Hat", "Hat")]
    [InlineData("Head", null)]  // direct children only at each step
    [InlineData("Body/Nope", null)]
    public void Find_SlashPath_MatchesChildrenStepByStep(string path, string? expected)
    {
        Probe.Fresh();
        var root = new SceneObject("Runner").Transform;
        var body = new SceneObject("Body", root).Transform;
        var head = new SceneObject("Head", body).Transform;
        new SceneObject("Hat", head).SetActive(false); // inactive ones are found too

        // The path starts below the searched transform, so Runner itself is not part of it. A
        // missing step gives null, which the null-conditional passes on as the expected value.
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void Version_ParentMoves_ChildVersionGrows()
    {
        Probe.Fresh();
        var parent = new SceneObject("P").Transform;
        var child = new SceneObject("C", parent).Transform;
        // Reading the version first makes the child up to date, so the later growth can only come
        // from the parent's move.
        int before = child.Version;
        parent.Position = new Vector3(1, 0, 0);
        Assert.True(child.Version > before);
        Near(new Vector3(1, 0, 0), child.Position);
    }
}
