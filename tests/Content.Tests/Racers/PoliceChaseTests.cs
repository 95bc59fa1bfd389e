/*
 * Checks the slap variant's police chase from the knock-out that fills the meter to its possible
 * ends: called off, runner caught, or chaser removed at the finish line. Chased brings a race to
 * the first frame of a chase, and the tests then place the chaser by hand to force one ending.
 * Outcomes are read from the runner's meter and flags, the game state and the logged lines.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Racers;

// The police meter and the chaser of the slap variant, on the real scene.
public class PoliceChaseTests
{
    /// <summary>
    /// Single makes this throw unless exactly one chaser by that name is in the scene, so it must
    /// be looked up while the chase is on. After a removal, use Chasers instead.
    /// </summary>
    static Police Chaser => SceneObject.FindObjectsOfType<Police>().Single(p => p.Name == Tags.PoliceClone);

    static int Chasers => SceneObject.FindObjectsOfType<Police>().Count;

    // A race in the slap variant whose meter is one knock-out from full, the knock-out made and
    // the chaser's first frame run.
    static RaceScene Chased(float runnerSpeed, bool finished = false)
    {
        // Variant 2 is the one that shows the police meter. The speed and finish flag are set
        // before AddPolice, so the chaser starts against the runner as the test wants it.
        var s = new RaceScene(variant: 2);
        s.Play();
        s.Runner.curSpeed = runnerSpeed;
        s.Runner.isFinish = finished;
        s.Runner.slapPercent = 95f;
        s.Runner.AddPolice();
        s.Host.RunFrame();
        return s;
    }

    [Fact]
    public void AddPolice_From95_SendsOneChaserBehindTheRunner_AndNoSecondWhileItLasts()
    {
        var s = new RaceScene(variant: 2);
        s.Play();
        var runner = s.Runner;
        runner.curSpeed = 20f;
        runner.slapPercent = 95f;
        runner.AddPolice();
        Assert.Equal(100f, runner.slapPercent);
        runner.AddPolice();
        // The meter stops at 100 however many knock-outs follow, and the log line appearing once
        // shows that the second call sent nobody.
        Assert.Equal(100f, runner.slapPercent);
        Assert.True(runner.isChasingByPolice);
        Assert.Single(s.Lines, l => l == "Police coming");

        s.Host.RunFrame();
        Assert.Equal(1, Chasers);
        float behind = Vector3.Dot(runner.tf.Position - Chaser.tf.Position, runner.tf.Forward);
        // The dot product with the runner's forward axis gives the distance along the track
        // direction, positive when the chaser is behind.
        Assert.InRange(behind, 9f, 11f);
        Assert.Equal(20f, Chaser.curSpeed);
        Assert.Equal(Police.SentBonus, Chaser.bonusSpeed, 1);

        // Knock-outs during the chase still count, and the drain overwrites them.
        for (int i = 0; i < 3; i++) runner.AddPolice();
        s.RunSeconds(1f);
        Assert.Equal(1, Chasers);
        // The drain runs from 100 to 0 over the 7 s chase, so after one second about 100 - 100 / 7
        // = 85.7 is left. The extra knock-outs do not raise it.
        Assert.InRange(runner.slapPercent, 84f, 87f);
    }

    [Fact]
    public void Chase_After7Seconds_IsCalledOff_AndTheGaugeShowsZero()
    {
        var s = Chased(runnerSpeed: 20f);
        var runner = s.Runner;
        // Far enough back that it cannot reach the runner in its 7 s.
        Chaser.tf.Position -= runner.tf.Forward * 60f;

        // The extra 0.1 s steps past the end of the chase, so the test does not hang on the exact
        // frame in which it is called off.
        s.RunSeconds(Police.ChaseTime + 0.1f);

        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(0f, Chaser.curSpeed);
        Assert.False(runner.isChasingByPolice);
        Assert.Equal(0f, runner.slapPercent);
        Assert.Equal(0f, runner.SlapIndicator!.FillAmount);
        Assert.Contains("police called off", s.Lines);
    }

    [Theory]
    [InlineData(false, GameState.GameOver)]
    [InlineData(true, GameState.Playing)]
    public void Chaser_ReachingTheRunner_EndsTheRunUnlessItHasFinished(bool finished, GameState after)
    {
        var s = Chased(runnerSpeed: 10f, finished);
        var runner = s.Runner;
        // Starting 2.5 m behind, the chaser closes the gap well within the 1.5 s run. A runner
        // that has finished is stopped in the same way, but the game state stays Playing.
        Chaser.tf.Position = runner.tf.Position - runner.tf.Forward * 2.5f;

        s.RunSeconds(1.5f);

        Assert.Contains("police caught the runner", s.Lines);
        Assert.Equal(after, GameController.State);
        Assert.Equal(0f, runner.curSpeed);
        Assert.True(runner.rb!.IsKinematic);
        Assert.False(Chaser.isMoveAble);
        Assert.Equal("Idle", Chaser.animator!.CurrentState);
    }

    [Fact]
    public void Chaser_AtTheFinishLine_IsRemoved_WhileTheMeterStillDrains()
    {
        var s = Chased(runnerSpeed: 0f);
        var runner = s.Runner;
        var finish = SceneObject.FindObjectOfType<FinishLine>()!;
        Chaser.tf.Position = finish.tf.Position;
        s.RunSeconds(0.2f);
        Assert.Equal(0, Chasers);
        Assert.Single(s.Lines, l => l == "police removed at the finish");

        s.RunSeconds(Police.ChaseTime);
        // With the chaser gone the meter still drains to zero, but the chasing flag stays set,
        // unlike after a chase that is called off.
        Assert.True(runner.isChasingByPolice);
        Assert.Equal(0f, runner.slapPercent);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void SlapVariant_AloneShowsThePoliceMeter(int variant, bool shown)
    {
        var s = new RaceScene(variant);
        // The indicator is the filling part; the object that is switched on or off per variant is
        // two parents up, and the name check below guards that path.
        var gauge = s.Runner.SlapIndicator!.Transform.Parent!.Parent!.SceneObject;
        Assert.Equal(shown, gauge.ActiveSelf);
        Assert.Equal("SlapGauge", gauge.Name);
    }
}
