/*
 * Runs the hazards that move without a pause and compares their position or angle after a counted
 * number of frames with what their speed gives for that time. Each test builds a RaceFixture,
 * makes hazards through HazardFixture, steps the fixture's host and then reads transforms. The
 * hazards are built with a fixed child layout, and tests point the shoulder or spinner fields at
 * those children before the first frame. Angles go through Signed so that turns in the negative
 * direction can be compared directly.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Bots;
using Xunit;
using static DashDerby.Game.Tests.Hazards.HazardFixture;

namespace DashDerby.Game.Tests.Hazards;

public class ContinuousHazardTests
{
    [Fact]
    public void HookerObs_GameTime_SwingsAsASineOfTwiceTheTime()
    {
        var f = new RaceFixture();
        var hook = Hazard<HookerObs>(0);
        hook.Shoulder = Child(hook, 0).SceneObject;
        f.Host.RunFrame(0f);
        Assert.Equal(0f, Z(hook.Shoulder.Transform), 2);
        // Frames up to t = π/4 s.
        int frames = 47;
        // 47 steps of about 0.0167 s add up to π/4 s, where sin(2t) is sin(π/2) = 1, so the swing
        // is at its full 99°.
        float step = MathF.PI / 4f / frames;
        for (int i = 0; i < frames; i++) f.Host.RunFrame(step);
        Assert.Equal(MathF.PI / 4f, Time.GameTime, 4);
        Assert.Equal(99f, Z(hook.Shoulder.Transform), 1);
    }

    [Fact]
    public void SpinnerObs_Moving_TravelsSixEachWayAndTurnsBack()
    {
        var f = new RaceFixture();
        var spinner = Hazard<SpinnerObs>(0);
        spinner.Transform.LocalPosition = new Vector3(1f, 0f, 5f);
        var seen = new List<float>();
        // 200 frames are 3.3 s, or about 33 m of travel, enough for the 6 m out and the 12 m back.
        for (int i = 0; i < 200; i++)
        {
            f.Host.RunFrame(Time.HeadlessDeltaTime);
            seen.Add(spinner.Transform.LocalPosition.X);
        }
        // 10 m/s, 1/6 m a frame: it turns back within 0.5 of x 7 and again within 0.5 of x −5.
        Assert.InRange(seen.Max(), 6.5f, 6.67f);
        Assert.InRange(seen.Min(), -4.67f, -4.5f);
        Assert.True(seen.IndexOf(seen.Max()) < seen.IndexOf(seen.Min()));
        Assert.Equal(new Vector3(1f, 0f, 5f), spinner.startPos);
        Assert.NotEqual(0f, Child(spinner, 0).LocalEulerAngles.Y);
    }

    [Theory]
    // xDis → flipped each frame (its target stays within 0.5 of the start)
    [InlineData(6f, false)]
    [InlineData(0.3f, true)]
    public void SpinnerObs_NotMoving_OnlySpinsButStillFlips(float xDis, bool flips)
    {
        var f = new RaceFixture();
        var spinner = Hazard<SpinnerObs>(0);
        spinner.isMoving = false;
        spinner.xDis = xDis;
        f.Host.RunFrame(Time.HeadlessDeltaTime);
        float after1 = spinner.xDis;
        f.Host.RunFrame(Time.HeadlessDeltaTime);

        Assert.Equal(Vector3.Zero, spinner.Transform.LocalPosition);
        Assert.Equal(flips ? -xDis : xDis, after1);
        // With 0.3 the sign flips on both frames, 0.3 to −0.3 to 0.3, so the start value is back;
        // with 6 the target is too far off to flip.
        Assert.Equal(xDis, spinner.xDis);
        Assert.Equal(100f / 60f, Child(spinner, 0).LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ObjMover_Move_ShuttlesAtFourMetresASecondOrStaysPut(bool move)
    {
        var f = new RaceFixture();
        var mover = new SceneObject("Mover").AddComponent<ObjMover>();
        mover.startPosition = Vector3.Zero;
        mover.endPosition = new Vector3(4f, 0f, 0f);
        mover.move = move;
        // Half a second is 30 frames of 1/15 m each, which puts a moving mover at x 2.
        Run(f, 0.5f);
        Assert.Equal(move ? 2f : 0f, mover.Transform.LocalPosition.X, 3);
        Run(f, 0.5f);
        Assert.Equal(move ? ObjMover.ToStart : ObjMover.ToEnd, mover.direction);
        Run(f, 0.5f);
        // It turned 0.1 before the end, so it is that much short of halfway back.
        Assert.Equal(move ? 1.9f : 0f, mover.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void Turners_Second_TurnAtTheirRatesAboutTheirAxes()
    {
        var f = new RaceFixture();
        var wall = Hazard<WallObs>(0);
        wall.Shoulder = Child(wall, 0).SceneObject;
        wall.SecondShoulder = new SceneObject("Second", wall.Transform);
        var spike = Hazard<SpinnerSpike>(0);
        var cap = Hazard<SpinningObsCaP>(0);
        cap.Spinner = Child(cap, 0).SceneObject;
        // 18 frames at 100° a second give 30°; the sign tells the direction of each turn.
        Run(f, 0.3f);

        Assert.Equal(-30f, Signed(wall.Shoulder.Transform.LocalEulerAngles.X), 1);
        Assert.Equal(-30f, Signed(wall.SecondShoulder.Transform.LocalEulerAngles.X), 1);
        Assert.Equal(-30f, Signed(Child(spike, 0).LocalEulerAngles.Z), 1);
        Assert.Equal(30f, Signed(cap.Spinner.Transform.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void Alhtaiobs_Turning_KeepsTheArmsHalfATurnApartAndWrapsSeamlessly()
    {
        var f = new RaceFixture();
        var mill = Hazard<alhtaiobs>();
        var (first, second) = (Child(mill, 0, 0), Child(mill, 0, 1));
        Run(f, 1f);
        // After 1 s the mill has turned 150°: one arm stands at −150° and the other at 180° − 150°
        // = 30°.
        Assert.Equal(-150f, Signed(second.LocalEulerAngles.Z), 0);
        Assert.Equal(30f, Signed(first.LocalEulerAngles.Z), 0);
        Run(f, 2f);
        // s passed 360 and started again: 450° in all, so the arms stand at −90° and +90°.
        Assert.Equal(-90f, Signed(second.LocalEulerAngles.Z), 0);
        Assert.Equal(90f, Signed(first.LocalEulerAngles.Z), 0);
    }

    static float Z(Transform t) => Signed(t.LocalEulerAngles.Z);

    /// <summary>
    /// Maps an angle above 180° to its negative equal, such as 330° to −30°; it expects input from
    /// 0° to 360°, and 180° stays as it is.
    /// </summary>
    static float Signed(float a) => a > 180f ? a - 360f : a;
}
