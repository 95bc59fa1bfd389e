/*
 * Checks the Rigidbody shorthands: constraint masks, stopping the body, switching gravity, and
 * calls on an object that has no body. The masks are compared as plain numbers, so a change in the
 * enum's values or in the order of the flags shows up here.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Families;

public class RigidbodyTests
{
    static (SceneObject Go, Rigidbody Rb) Body()
    {
        GameHost.Start(new HostOptions());
        var go = new SceneObject("body");
        go.AddComponent<BoxCollider>();
        return (go, go.AddComponent<Rigidbody>());
    }

    /// <summary>
    /// The flags weigh 2, 4, 8 for position and 16, 32, 64 for rotation, each in x, y, z order. The
    /// first row is 2 + 8 + 32 = 42.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true, false, 42)]
    [InlineData(false, true, false, true, true, true, 116)] // the prototypes' planar set-up
    [InlineData(true, true, true, true, true, true, 126)]
    [InlineData(false, false, false, false, false, false, 0)]
    [InlineData(false, false, false, false, false, true, 64)]
    public void RbConstraints_Flags_SumToMask(bool px, bool py, bool pz, bool rx, bool ry, bool rz, int mask)
    {
        var (go, rb) = Body();
        go.RbConstraints(px, py, pz, rx, ry, rz);
        Assert.Equal(mask, (int)rb.Constraints);
    }

    public static TheoryData<Action<SceneObject>, int> Masks => new()
    {
        { a => a.RbFreezeAll(), 126 },
        { a => a.RbFreezePos(), 14 },
        { a => a.RbFreezeRot(), 112 },
        { a => a.RbNone(), 0 },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void RbFreeze_Shortcut_SetsItsMask(Action<SceneObject> freeze, int mask)
    {
        var (go, rb) = Body();
        // Starts with one axis frozen, so a shortcut must replace the mask and not add to it:
        // RbFreezeRot has to give 112, not 114.
        rb.Constraints = RigidbodyConstraints.FreezePositionX;
        freeze(go);
        Assert.Equal(mask, (int)rb.Constraints);
    }

    [Fact]
    public void RbV0AndGravity_StopBodyAndSwitchGravity()
    {
        var (go, rb) = Body();
        rb.Velocity = new Vector3(1f, 2f, 3f);
        go.RbV0();
        Assert.Equal(Vector3.Zero, rb.Velocity);
        go.RbNoG();
        Assert.False(rb.UseGravity);
        go.RbUseG(true);
        Assert.True(rb.UseGravity);
        Assert.Same(rb, go.Rb());
    }

    [Fact]
    public void RbShortcuts_ObjectWithoutBody_LeaveItAlone()
    {
        GameHost.Start(new HostOptions());
        var go = new SceneObject("plain");
        // None of these calls may throw or add a Rigidbody of its own accord.
        go.RbFreezeAll();
        go.RbConstraints(true, true, true, true, true, true);
        go.RbV0();
        Assert.Null(go.Rb());
        Assert.Single(go.Components); // only the transform
    }
}
