/*
 * Drives the speedometer, stopwatch, swipe control and blinking text through whole frames and
 * compares what they show or log with worked values. Tests that need a player use RunnerFixture,
 * the others GameFixture. A frame lasts 1/60 s, so frame counts stand for times: 90 frames are 1.5
 * s.
 */
using DashDerby.Tests.Shared;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;
using DashDerby.Game.Tests.Racers;
using Xunit;

namespace DashDerby.Game.Tests.UI;

public class WidgetTests
{
    static Text Label(string name = "Label") => new SceneObject(name).AddComponent<Text>();

    /// <summary>
    /// The needle runs linearly from 90 to -90 degrees: 27.9 of 40 gives 90 - 125.55 = -35.55. At
    /// 30 of 20 it stops at -90, but the label still shows the real speed. The label drops the
    /// fraction, so 27.9 reads 27.
    /// </summary>
    [Theory]
    [InlineData(27.9f, 40f, "27 km/h", 90f - 180f * 27.9f / 40f)]
    [InlineData(30f, 20f, "30 km/h", -90f)]
    public void Speedometer_ShowsWholeSpeed_NeedleClampedAtMax(float speed, float max, string shown, float angle)
    {
        var f = new RunnerFixture();
        var meter = new SceneObject("Dial").AddComponent<Speedometer>();
        meter.maxSpeed = max;
        meter.minSpeedArrowAngle = 90;
        meter.maxSpeedArrowAngle = -90;
        meter.speedLabel = Label();
        meter.arrow = new SceneObject("Needle").Transform;
        f.Host.RunFrame();
        f.Controller.Play();
        f.Player.curSpeed = speed;
        f.Host.RunFrame();
        Assert.Equal(speed, meter.speed, 3);
        Assert.Equal(shown, meter.speedLabel.Value);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, meter.arrow.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void StopWatch_ZeroBeforePlay_CountsWhilePlaying_KeepsItsValueWhenPaused()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        var watch = new SceneObject("Watch").AddComponent<StopWatch>();
        watch.timeText = Label();
        f.Host.RunFrames(2);
        Assert.Equal("00:00.00", watch.timeText.Value);
        gc.Play();
        f.Host.RunFrames(90);
        Assert.Equal("00:01.50", watch.timeText.Value);
        // The state is set directly, with no pause screen involved, and the 30 frames after it
        // must add nothing.
        GameController.State = GameState.Pause;
        f.Host.RunFrames(30);
        Assert.Equal("00:01.50", watch.timeText.Value);
    }

    // The clock shows a new hundredth every frame; it writes it into its label instead of
    // making a string for each.
    [Fact]
    public void StopWatch_Counting_AllocatesNothing()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        var watch = new SceneObject("Watch").AddComponent<StopWatch>();
        watch.timeText = Label();
        f.Host.RunFrames(2);
        gc.Play();
        // These frames run before measuring, so first-use allocations are not counted. Ten frames
        // are 0.1667 s, which the clock rounds to 00:00.17.
        f.Host.RunFrames(10);

        Assert.Equal("00:00.17", watch.timeText.Value);
        Assert.Equal(0, Allocations.Of(() => f.Host.RunFrames(120)));
        // The text written in place must match what the string formatter gives for the same time.
        Assert.Equal(leaderboardCell.RaceTimeText(watch.currentTime), watch.timeText.Value);
    }

    /// <summary>
    /// A move of 0.4 is too short to count. In the slide case the vertical part, 80, outweighs the
    /// sideways 60; a purely sideways swipe neither jumps nor slides.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f, null)]
    [InlineData(0f, 80f, "jumped")]
    [InlineData(-60f, -80f, "slid")]
    [InlineData(80f, 0f, null)]
    public void Swipe_ThresholdAndDirection(float dx, float dy, string? said)
    {
        var f = new RunnerFixture();
        f.Player.SceneObject.AddComponent<SwipeController>();
        f.Host.RunFrame();
        f.Controller.Play();
        f.Input.PointerDown(200, 400);
        // Press, move and release each get their own frame, so the controller can see them as
        // separate steps.
        f.Host.RunFrame();
        f.Input.Pointer = new Vector2(200 + dx, 400 + dy);
        f.Host.RunFrame();
        f.Input.PointerUp();
        f.Host.RunFrame();
        bool jumped = f.Lines.Contains("jumped"), slid = f.Lines.Contains("slid");
        Assert.Equal(said == "jumped", jumped);
        Assert.Equal(said == "slid", slid);
    }

    [Fact]
    public void BlinkText_ReachesZeroAfterOneDurationAndOneAfterTwo()
    {
        var f = new GameFixture();
        var text = Label("Blink");
        text.SceneObject.AddComponent<BlinkText>();
        // 61 frames are just over one second and 121 just over two; the 0.02 margin covers about
        // one frame of a linear one-second fade (0.017).
        f.Host.RunFrames(61);
        Assert.True(text.Color.A < 0.02f);
        f.Host.RunFrames(60);
        Assert.True(text.Color.A > 0.98f);
    }
}
