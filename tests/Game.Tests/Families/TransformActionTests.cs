/*
 * Checks the shorthands that act on a transform: space conversion, moving, turning, sibling order,
 * reparenting and destroying children. The geometric tests start from one object that is moved,
 * turned and scaled, so that each part of a conversion leaves its own trace in the numbers. The
 * hierarchy tests use FamilyTree, and those that destroy objects run frames on its host before
 * they look at the result.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Families;

public class TransformActionTests
{
    static SceneObject Turned()
    {
        GameHost.Start(new HostOptions());
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(1f, 0f, 0f);
        a.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, 90f, 0f)); // forward is world +x
        a.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        return a;
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Conversions_DirectionPointVector_ApplyTheirParts()
    {
        // A direction is only turned, a vector is turned and scaled, and a point also gets the
        // position added: local (0, 0, 1) becomes x = 1, x = 2 and x = 2 + 1 = 3.
        var a = Turned();
        Near(new Vector3(1f, 0f, 0f), a.TfDir(0f, 0f, 1f));
        Near(new Vector3(3f, 0f, 0f), a.TfPnt(Vector3.UnitZ));
        Near(new Vector3(2f, 0f, 0f), a.TfVec(0f, 0f, 1f));
        Near(Vector3.UnitZ, a.TfInvDir(1f, 0f, 0f));
        Near(Vector3.UnitZ, a.TfInvPnt(new Vector3(3f, 0f, 0f)));
        Near(Vector3.UnitZ, a.TfInvVec(2f, 0f, 0f));
    }

    [Fact]
    public void TfTra_DefaultSelf_WorldAndRelativeToTransform()
    {
        var a = Turned();
        // Follows the object's own forward, world +x, from 1 to 2. The scale of 2 does not stretch
        // the step.
        a.TfTra(0f, 0f, 1f);
        Near(new Vector3(2f, 0f, 0f), a.Transform.Position);
        a.TfTra(new Vector3(0f, 0f, 1f), Space.World);
        Near(new Vector3(2f, 0f, 1f), a.Transform.Position);
        var other = new SceneObject("other");
        other.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, -90f, 0f));
        // The other transform's forward is world -x, so x goes from 2 back to 1 while z keeps its
        // 1.
        a.TfTra(0f, 0f, 1f, other.Transform);
        Near(new Vector3(1f, 0f, 1f), a.Transform.Position);
    }

    [Fact]
    public void TfRot_AxisAngle_SelfDefaultAndWorld()
    {
        var a = Turned();
        a.TfRot(Vector3.UnitX, 90f); // own x is world −z: pitching down turns forward onto world −y
        Near(-Vector3.UnitY, a.Transform.Forward);
        var b = Turned();
        b.TfRot(Vector3.UnitZ, 90f, Space.World); // world z turns forward (+x) onto +y
        Near(Vector3.UnitY, b.Transform.Forward);
        var c = Turned();
        // A zero axis names no direction to turn about, and the rotation must stay as it was.
        c.TfRot(Vector3.Zero, 90f);
        Near(Vector3.UnitX, c.Transform.Forward);
    }

    [Fact]
    public void TfLookAtAndRotAround_FaceAndOrbit()
    {
        var a = Turned();
        a.TfLookAt(new Vector3(1f, 0f, 5f));
        Near(Vector3.UnitZ, a.Transform.Forward);
        // The orbit is about the world origin, and a quarter turn about y carries (1, 0, 0) to (0,
        // 0, -1).
        a.TfRotAround(Vector3.Zero, Vector3.UnitY, 90f);
        Near(new Vector3(0f, 0f, -1f), a.Transform.Position);
    }

    [Fact]
    public void SiblingOrderParentAndDestroyChilds_WorkOnTheHierarchy()
    {
        var f = new FamilyTree();
        Assert.Equal(2, f["02"].SibIdx());
        f["02"].SibFirst();
        Assert.Equal(new[] { "02", "00", "01" }, f["0"].ChildGos().Select(g => g.Name));
        f["02"].SibLast();
        // At this point the order is 00, 01, 02, so moving "00" to index 1 puts "01" first.
        f["00"].SibIdx(1);
        Assert.Equal(new[] { "01", "00", "02" }, f["0"].ChildGos().Select(g => g.Name));

        f["0"].Transform.Position = new Vector3(5f, 0f, 0f);
        var loose = new SceneObject("loose");
        loose.Transform.Position = new Vector3(1f, 2f, 3f);
        // Reparenting keeps the world position, so the local one becomes (-4, 2, 3) under a parent
        // at x = 5.
        loose.Parent(f["0"].Transform);
        Assert.Equal(new Vector3(1f, 2f, 3f), loose.Transform.Position);
        Assert.Same(f["0"].Transform, loose.Transform.Parent);
    }

    /// <summary>
    /// The end is exclusive and -1 means up to the last child: 1 to 2 destroys only "01". The kept
    /// string holds the second digit of each remaining name.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "")]
    [InlineData(1, -1, "0")]
    [InlineData(0, 2, "2")]
    [InlineData(1, 2, "02")]
    [InlineData(2, 9, "01")] // an end past the last child stops there
    [InlineData(3, -1, "012")]
    public void DestroyChilds_Range_DestroysEntriesStaToEndMinusOne(int sta, int end, string kept)
    {
        var f = new FamilyTree();
        f["0"].DestroyChilds(sta, end);
        f.Host.RunFrame();
        Assert.Equal(kept, string.Concat(f["0"].ChildGos().Select(g => g.Name[1..])));
    }

    [Fact]
    public void DestroyChildsOfT_CountsOnlyChildrenWithT()
    {
        var f = new FamilyTree();
        f["00"].AddComponent<Marker>();
        f["02"].AddComponent<Marker>();
        // Index 1 counts among the marked children "00" and "02", so "02" goes. Counted over all
        // children, "01" would have gone as well.
        f["0"].DestroyChilds<Marker>(1, -1);
        f.Host.RunFrame();
        Assert.Equal(new[] { "00", "01" }, f["0"].ChildGos().Select(g => g.Name));
    }

    [Fact]
    public void Destroy_AfterDelay_CountsGameTime()
    {
        var f = new FamilyTree();
        var one = f["1"];
        one.Destroy(0.5f);
        // The delay of 0.5 s must fall between 20 and 35 frames, which holds for a default step
        // from about 0.015 to 0.024 s.
        f.Host.RunFrames(20);
        Assert.False(one.IsDestroyed);
        f.Host.RunFrames(15);
        Assert.True(one.IsDestroyed);
    }
}
