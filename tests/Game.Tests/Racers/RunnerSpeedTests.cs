/*
 * Pins down how the runner's speed level turns into animation, effects, texts, velocity and score,
 * along with its start placement, its fall limit and the reload key. Nearly every test builds a
 * RunnerFixture, starts the race, writes the level or a mode flag straight onto the player, runs a
 * frame and reads the result. Values are set after Play where the first frame, which places the
 * runner, should not act on them. PushRecovery is also called directly, as a plain function of
 * push and frame time.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Racers;

public class RunnerSpeedTests
{
    /// <summary>
    /// The rows sit on both sides of the band edges: state 1 below 5, state 2 from 5, state 3 from
    /// 15 and state 4 from 39.1.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 1, true, false)]
    [InlineData(5f, 2, false, true)]
    [InlineData(15f, 3, false, false)]
    [InlineData(39.09f, 3, false, false)]
    [InlineData(39.1f, 4, false, false)]
    public void AnimatorFix_SpeedLevel_PicksBandAndEffects(float curSpeed, int state, bool slowShown, bool softShown)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = curSpeed;
        f.Host.RunFrame();
        Assert.Equal(state, f.Animator.GetInteger("State"));
        Assert.Equal(slowShown, f.Child(3).ActiveSelf);
        Assert.Equal(softShown, f.Child(2).ActiveSelf);
        // The trail is checked in the two upper bands only: off in state 3, on in state 4.
        if (state >= 3) Assert.Equal(state == 4, f.Trail.ActiveSelf);
    }

    /// <summary>
    /// The first two rows fit 1 + level * 0.04, so 14 gives 1.56. At 15 the base drops: 0.6 + 15 *
    /// 0.04 = 1.2, so the animation slows on entering the run band.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0f)]
    [InlineData(14f, 1.56f)]
    [InlineData(15f, 1.2f)]
    [InlineData(40f, 2.2f)]
    public void SetAnimatorSpeed_ByBand_AddsBandTermToCappedLevel(float curSpeed, float expected)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = curSpeed;
        f.Host.RunFrame();
        Assert.Equal(expected, f.Animator.Speed, 4);
    }

    [Fact]
    public void AnimatorFix_EndLevelBelowRunBand_KeepsTintStateAndEffects()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 20;
        f.Host.RunFrame();
        f.Player.EndLevel = true;
        // Level 3 would normally give state 1 and the slow effect. With EndLevel set the state and
        // effects of level 20 stay, yet the animator speed still follows the low level: 1 + 3 *
        // 0.04 = 1.12.
        f.Player.curSpeed = 3;
        f.Host.RunFrame();
        Assert.Equal(3, f.Animator.GetInteger("State"));
        Assert.False(f.Child(3).ActiveSelf);
        Assert.Equal(Color.White, f.Player.skinnedMeshRenderer!.Material.Color);
        Assert.Equal(1f + 3 * 0.04f, f.Animator.Speed, 4);
    }

    /// <summary>
    /// At run level one the total is 0.5 + level / 3 + 8, so level 40 gives 0.5 + 13.3333 + 8 =
    /// 21.8333. The text pads to two whole digits, which turns 8.5 into 08.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 8.5f, "08.5")]
    [InlineData(40f, 21.8333f, "21.8")]
    public void TotalSpeed_RunLevelOne_ShownWithOneDecimal(float curSpeed, float total, string text)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = curSpeed;
        f.Host.RunFrame();
        Assert.Equal(total, f.Player.totalSpeed, 3);
        Assert.Equal(text, f.SpeedTMP.Value);
        Assert.Equal(((int)curSpeed).ToString(), f.LevelLabel.Text);
        Assert.Equal(total, f.Body.Velocity.Z, 3);
    }

    // A bump takes a level off between two frames, which can leave it below 0 until the runner
    // clamps it; the level label and the km/h dial never show a level under 0.
    [Fact]
    public void SpeedTexts_LevelBelowZeroBeforeItsClamp_ShowZero()
    {
        var f = new RunnerFixture();
        var meter = new SceneObject("Dial").AddComponent<Speedometer>();
        meter.speedLabel = new SceneObject("Kmh").AddComponent<Text>();
        meter.player = f.Player;
        f.Play();
        f.Player.curSpeed = 3f;
        f.Host.RunFrame();
        Assert.Equal("3", f.LevelLabel.Text);
        f.Player.curSpeed = -1.5f;
        f.Host.RunFrame();
        Assert.Equal("0", f.LevelLabel.Text);
        Assert.Equal(0f, f.Player.curSpeed);

        f.Player.Enabled = false; // the dial reads the level before the runner's own update clamps it
        f.Player.curSpeed = -1.5f;
        f.Host.RunFrame();
        // The dial keeps the raw level in speed; only its text stops at 0.
        Assert.Equal(-1.5f, meter.speed);
        Assert.Equal("0 km/h", meter.speedLabel.Value);
    }

    [Theory]
    [InlineData(false, false, false, 1f)]
    [InlineData(true, false, false, 1.2f)]
    [InlineData(false, false, true, 2f)]
    public void RigMove_Mode_ScalesForwardSpeed(bool bike, bool boat, bool jet, float factor)
    {
        var f = new RunnerFixture();
        // The two stored levels differ from each other and from the run level of 1, so taking the
        // wrong one would change the total.
        Data.BikeSpeed.Set(3);
        Data.BoatSpeed.Set(5);
        f.Play();
        f.Player.IsBike = bike || boat;
        f.Player.isBoat = boat;
        f.Player.isJet = jet;
        f.Player.curSpeed = 12;
        f.Host.RunFrame();
        int level = boat ? 5 : bike ? 3 : 1;
        // On the bike this is 1.5 + 4 + 8 = 13.5, and the factor of 1.2 makes the forward speed
        // 16.2. On the jet it is 12.5, doubled to 25.
        float total = level * 0.5f + 12 / 3f + 8;
        Assert.Equal(total, f.Player.totalSpeed, 4);
        Assert.Equal(factor * total, f.Body.Velocity.Z, 3);
    }

    // The downward ray starts at the runner's feet; the ground's top is that far below.
    [Theory]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(-2f, 7.5f)]
    [InlineData(null, 9.81f)]
    public void RigMove_GroundBelow_PullsDownByDistance(float? groundTop, float pull)
    {
        var f = new RunnerFixture(groundTop);
        // Set directly in place of Play, so the velocity read below comes from the very frame that
        // places the runner.
        GameController.State = GameState.Playing;
        f.Host.RunFrame();
        Assert.Equal(-pull, f.Body.Velocity.Y, 3);
    }

    /// <summary>
    /// Without ground a runner on foot is pulled down at 9.81; the jet must cancel that completely.
    /// </summary>
    [Fact]
    public void RigMove_OnJet_NoGroundPull()
    {
        var f = new RunnerFixture(groundTop: null);
        f.Play();
        f.Player.isJet = true;
        f.Host.RunFrame();
        Assert.Equal(0f, f.Body.Velocity.Y, 4);
    }

    [Fact]
    public void RigMove_ThirtyAndSixtyFramesPerSecond_SameSpeedAndDistance()
    {
        (Vector3 velocity, float z) Run(float dt)
        {
            var f = new RunnerFixture();
            f.Player.curSpeed = 20;
            GameController.State = GameState.Playing;
            f.Host.RunFrame(dt);
            var velocity = f.Body.Velocity;
            float start = f.Player.Transform.Position.Z;
            f.RunSeconds(2f, dt);
            return (velocity, f.Player.Transform.Position.Z - start);
        }

        var at60 = Run(1f / 60f);
        var at30 = Run(1f / 30f);
        Assert.Equal(at60.velocity.Z, at30.velocity.Z, 4);
        Assert.Equal(20 / 3f + 8.5f, at60.velocity.Z, 3);
        // The distance is compared with no decimals, since the two step sizes need not end on
        // exactly the same spot. The range below it keeps two runs that both stand still from
        // passing: about 15.17 a second for 2 s is near 30.
        Assert.Equal(at60.z, at30.z, 0);
        Assert.InRange(at60.z, 25f, 35f);
    }

    /// <summary>
    /// Push heads back to 1. From 0 and from 2 the gap is 1 and the step is a fifteenth of it,
    /// 0.06667. From -1 the step is only 0.03333 although the gap is wider, so recovery is slower
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f / 60f, 0.06667f)]
    [InlineData(-1f, 1f / 60f, -0.96667f)]
    [InlineData(2f, 1f / 60f, 1.93333f)]
    public void PushRecovery_OneFrameAtSixty_MovesShareOfGap(float push, float dt, float expected)
    {
        Assert.Equal(expected, Player.PushRecovery(push, dt), 4);
    }

    /// <summary>
    /// Recovery must compound over time and not grow in proportion to dt. From 0, two steps of a
    /// fifteenth give 1 - (14/15)² = 0.1289, while one doubled step would give 0.1333.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void PushRecovery_OneLongFrame_EqualsTwoShortOnes(float push)
    {
        float twice = Player.PushRecovery(Player.PushRecovery(push, 1f / 60f), 1f / 60f);
        Assert.Equal(twice, Player.PushRecovery(push, 1f / 30f), 5);
    }

    [Fact]
    public void PushSpeed_AfterOneFrame_RecoversInTheRun()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.pushSpeed = 0;
        f.Host.RunFrame();
        Assert.Equal(0.0667f, f.Player.pushSpeed, 3);
    }

    [Fact]
    public void Start_ZeroSample_PlacesRunnerAndHandleAtSameLateralValue()
    {
        var f = new RunnerFixture();
        f.Host.RunFrame();
        var p = f.Player.Transform.Position;
        float r = f.Handle.Transform.Position.X;
        Assert.InRange(r, -2.5f, 2.5f);
        // Rules out a pass where neither object was moved sideways and both still stand at 0.
        Assert.NotEqual(0f, r);
        Assert.Equal(r, p.X, 3);
        Assert.Equal(-40f, p.Z, 2);
        var cam = f.CamFollower.Transform;
        // The camera target goes 10 ahead of the runner along z and keeps the height the fixture
        // gave it.
        Assert.Equal(-30f, cam.Position.Z, 2);
        Assert.Equal(3f, cam.Position.Y, 4);
        Assert.Equal(r * 0.06f, cam.GetChild(0).LocalPosition.X, 4);
        Assert.Equal(f.Player.splineSample.Percent, A.LS.startPercent, 6);
    }

    [Theory]
    [InlineData(7.5f, GameState.Playing)]
    [InlineData(8.5f, GameState.GameOver)]
    public void RigMove_BelowPath_EndsRunPastEight(float drop, GameState after)
    {
        var f = new RunnerFixture(groundTop: null);
        var cell = f.Player.SceneObject.AddComponent<leaderboardCell>();
        cell.isPlayer = true;
        f.Play();
        // Set after Play, so the last assert can tell whether the fall cleared it.
        cell.isFinish = true;
        // Kinematic, so the height set by hand decides the outcome and not a further fall.
        f.Body.IsKinematic = true;
        var p = f.Player.Transform.Position;
        f.Player.Transform.Position = new Vector3(p.X, -drop, p.Z);
        f.Host.RunFrame();
        Assert.Equal(after, GameController.State);
        Assert.Equal(after == GameState.Playing, cell.isFinish);
    }

    [Fact]
    public void Update_RKey_ReloadsMain()
    {
        var f = new RunnerFixture();
        int loads = 0;
        SceneManager.Register("Main", () => loads++);
        f.Host.RunFrame();
        f.Input.SetKey(Key.R, true);
        // The key stays down for three frames and must still load once, so the reload answers the
        // press and not the hold.
        f.RunSeconds(0.05f);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Update_WhilePlaying_WritesTheStandingsScoreAsMetresAlongThePath()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.data = new LeaderBoardData("Me", 0, 0, true, true, Color.White);
        f.Player.curSpeed = 20;
        f.RunSeconds(1f);
        Assert.NotEqual(0f, f.Player.data.score);
        float metres = (float)(f.Player.splineSample.Percent * f.Path.Length);
        // The score holds whole metres and may trail the runner's current sample by one.
        Assert.InRange(f.Player.data.score, MathF.Truncate(metres) - 1, MathF.Truncate(metres));
    }
}
