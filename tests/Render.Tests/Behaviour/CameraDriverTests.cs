/*
 * Checks how the camera driver moves the real camera to the virtual camera with the highest
 * priority. The driver acts while the host runs frames, blending over BlendTime when another
 * camera takes the lead, and does nothing while disabled. The pose a virtual camera wants can also
 * be asked for directly, without a driver or a frame.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Render.Tests.Behaviour;

public sealed class CameraDriverTests
{
    /// <summary>
    /// Damping is zero so that the camera's place depends only on the pose and the blend, not on a
    /// lag from earlier frames.
    /// </summary>
    static VirtualCamera Virtual(string name, Vector3 position, int priority)
    {
        var v = new SceneObject(name).AddComponent<VirtualCamera>();
        v.Transform.Position = position;
        v.Priority = priority;
        v.PositionDamping = 0f;
        return v;
    }

    [Fact]
    public void LateUpdate_PriorityRaised_BlendsToTheNewCameraAndSettles()
    {
        var host = GameHost.Start();
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var driver = cam.AddComponent<CameraDriver>();
        driver.BlendTime = 0.5f;
        var race = Virtual("Race", new Vector3(0, 5, -10), 10);
        var qualifier = Virtual("Qualifier", new Vector3(20, 5, -10), 5);
        host.RunFrames(2);
        Assert.Equal(race.Transform.Position, cam.Transform.Position);
        Assert.Same(race, driver.ActiveVirtualCamera);

        qualifier.Priority = 20;
        // 15 frames are 0.25 s, half of the blend, so the camera must be strictly between x = 0
        // and 20. Thirty more pass the 0.5 s end.
        host.RunFrames(15);
        Assert.True(driver.IsBlending);
        Assert.InRange(cam.Transform.Position.X, 1f, 19f);
        host.RunFrames(30);

        Assert.False(driver.IsBlending);
        Assert.Equal(20f, cam.Transform.Position.X, 3);
    }

    [Fact]
    public void LateUpdate_DriverSwitchedOff_LeavesTheCameraAlone()
    {
        var host = GameHost.Start();
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var driver = cam.AddComponent<CameraDriver>();
        Virtual("Race", new Vector3(0, 5, -10), 10);
        host.RunFrames(2);

        driver.Enabled = false;
        // A driver still at work would pull the camera back to (0, 5, -10).
        cam.Transform.Position = new Vector3(7, 7, 7);
        host.RunFrames(5);

        Assert.Equal(new Vector3(7, 7, 7), cam.Transform.Position);
    }

    [Fact]
    public void DesiredPose_FollowAndLookAt_SitsAtOffsetAndFacesTarget()
    {
        GameHost.Start();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(3, 0, 50);
        var v = Virtual("Race", Vector3.Zero, 10);
        v.Follow = target.Transform;
        v.LookAt = target.Transform;
        v.FollowOffset = new Vector3(0, 6, -10);

        var (position, rotation) = v.DesiredPose();

        Assert.Equal(new Vector3(3, 6, 40), position);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // From (3, 6, 40) the target at (3, 0, 50) lies along (0, -6, 10), so the view tilts down
        // and has no sideways part.
        Assert.Equal(Vector3.Normalize(new Vector3(0, -6, 10)).Y, forward.Y, 4);
        Assert.Equal(0f, forward.X, 4);
    }
}
