/*
 * Checks the camera rig's timed zoom and its shake. Rig builds a rig with the main camera as its
 * child and runs one frame so that both are set up before a test starts. Zoom moves the rig
 * itself, while Shake offsets the child's local position, so the tests read two different
 * transforms. The static IsZoom flag blocks a second zoom while one is under way.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.CameraRig;

public class CameraControllerTests
{
    static (GameFixture, CameraController, DashDerby.Engine.Camera) Rig()
    {
        var f = new GameFixture();
        var rig = new SceneObject("Rig").AddComponent<CameraController>();
        var cam = new SceneObject("Main Camera", rig.tf) { Tag = "MainCamera" }.AddComponent<DashDerby.Engine.Camera>();
        f.Host.RunFrame();
        return (f, rig, cam);
    }

    [Fact]
    public void Zoom_TwentyUnitsAway_TakesTwoSecondsAndIgnoresASecondRequest()
    {
        var (f, rig, _) = Rig();
        rig.Zoom(new Vector3(0, 0, 20));
        rig.Zoom(new Vector3(50, 0, 0));
        // Frames last 1/60 s: 60 frames cover half of the 20 units, and 122 in all pass the
        // two-second end, which clears IsZoom and lets the next request through.
        f.Host.RunFrames(60);
        Assert.Equal(10f, rig.tf.Position.Z, 0);
        Assert.Equal(0f, rig.tf.Position.X);
        f.Host.RunFrames(62);
        Assert.Equal(new Vector3(0, 0, 20), rig.tf.Position);
        Assert.False(CameraController.IsZoom);
        rig.Zoom(new Vector3(0, 0, 30));
        Assert.True(CameraController.IsZoom);
    }

    [Fact]
    public void Zoom_WithDurationZero_JumpsAtOnce()
    {
        var (_, rig, _) = Rig();
        rig.Zoom(new Vector3(3, 4, 5), 0);
        Assert.Equal(new Vector3(3, 4, 5), rig.tf.Position);
        Assert.False(CameraController.IsZoom);
    }

    [Fact]
    public void Shake_MovesTheCameraThenLeavesItAtZero()
    {
        var (f, rig, cam) = Rig();
        rig.Shake(0.5f, 0.2f);
        Assert.NotEqual(Vector3.Zero, cam.Transform.LocalPosition);
        // Each of two axes may move by up to 0.2, so the diagonal bounds the offset.
        Assert.True(cam.Transform.LocalPosition.Length() <= 0.2f * MathF.Sqrt(2) + 1e-4f);
        f.Host.RunFrames(32);
        Assert.Equal(Vector3.Zero, cam.Transform.LocalPosition);
    }

    [Fact]
    public void Shake_WithDurationZero_LeavesTheCameraAtZero()
    {
        var (_, rig, cam) = Rig();
        cam.Transform.LocalPosition = new Vector3(1, 1, 1);
        rig.Shake(0, 1);
        Assert.Equal(Vector3.Zero, cam.Transform.LocalPosition);
    }
}
