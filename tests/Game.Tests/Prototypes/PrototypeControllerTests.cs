/*
 * Checks two drag controllers by feeding pointer events between frames: one moves its body along
 * with the finger, the other drives it towards a target by velocity. Scene prepares the game and
 * the controller under test; each test then presses, runs a frame and moves the pointer, so press
 * and drag fall into different frames.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.Prototypes;

public class PrototypeControllerTests
{
    /// <summary>
    /// Runs one frame before Play so the controller has started and holds its rigidbody; with
    /// playing false the game is left waiting for its start.
    /// </summary>
    static (GameFixture f, T controller) Scene<T>(bool playing) where T : MB, new()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        gc.isStartButton = true;
        var o = new SceneObject("Prototype");
        o.AddComponent<Rigidbody>();
        var c = o.AddComponent<T>();
        f.Host.RunFrame();
        if (playing) gc.Play();
        return (f, c);
    }

    /// <summary>
    /// A pixel is worth 0.02 units, so four steps of 25 px add up to 2. The velocity is set by hand
    /// before the release so that there is something to clear.
    /// </summary>
    [Fact]
    public void BlocksBuster_Drag100PxRight_MovesTwoUnitsAlongX_AndStopsOnRelease()
    {
        var (f, c) = Scene<PlayerBlocksBusterController>(playing: true);
        Assert.False(c.rb!.UseGravity);
        f.Pointer.PointerDown(100, 100);
        f.Host.RunFrame();
        for (int x = 125; x <= 200; x += 25)
        {
            f.Pointer.Pointer = new Vector2(x, 100);
            f.Host.RunFrame();
        }
        f.Host.RunFrames(2);
        Assert.Equal(2f, c.Transform.Position.X, 2);
        Assert.Equal(0f, c.Transform.Position.Z, 3);
        c.rb.Velocity = new Vector3(3, 0, 0);
        f.Pointer.PointerUp();
        f.Host.RunFrame();
        Assert.Equal(Vector3.Zero, c.rb.Velocity);
    }

    /// <summary>
    /// Dividing by posScl turns a distance into pixels. At 20 units the speed is the full 10; at 5
    /// units it has dropped to 5.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f)]
    [InlineData(5f, 5f)]
    public void CollectCubes_SpeedFallsOffWithinDisTh(float away, float expectedSpeed)
    {
        var (f, c) = Scene<PlayerCollectCubesController>(playing: true);
        f.Pointer.PointerDown(0, 0);
        f.Host.RunFrame();
        f.Pointer.Pointer = new Vector2(0, away / c.posScl);
        f.Host.RunFrame();
        Assert.Equal(expectedSpeed, c.rb!.Velocity.Length(), 1);
        Assert.True(c.rb.Velocity.Z > 0);
    }

    [Fact]
    public void CollectCubes_WithinATenth_SnapsOntoTheTargetAndStops()
    {
        var (f, c) = Scene<PlayerCollectCubesController>(playing: true);
        f.Pointer.PointerDown(0, 0);
        f.Host.RunFrame();
        f.Pointer.Pointer = new Vector2(4, 0);
        f.Host.RunFrame();
        // Four pixels make 0.08 units, under the tenth, so the body lands exactly on the target.
        Assert.Equal(new Vector3(0.08f, 0, 0), c.Transform.Position);
        Assert.Equal(Vector3.Zero, c.rb!.Velocity);
    }

    [Fact]
    public void NotPlaying_NeitherReactsToDrags()
    {
        var (f, buster) = Scene<PlayerBlocksBusterController>(playing: false);
        var cubes = new SceneObject("Cubes");
        cubes.AddComponent<Rigidbody>();
        var collect = cubes.AddComponent<PlayerCollectCubesController>();
        f.Host.RunFrame();
        f.Pointer.PointerDown(0, 0);
        f.Host.RunFrame();
        f.Pointer.Pointer = new Vector2(300, 300);
        f.Host.RunFrames(5);
        Assert.Equal(Vector3.Zero, buster.Transform.Position);
        Assert.Equal(Vector3.Zero, collect.Transform.Position);
        Assert.Equal(Vector3.Zero, collect.rb!.Velocity);
    }
}
