/*
 * Checks the runner's jet flight and police meter by calling the player's methods on a
 * RunnerFixture scene and reading back the player, its body and the log. Every test calls Play
 * first, which runs the frame that places the runner and then sets the playing state. The flight
 * test lets game time pass between its checks, while the meter tests run no frame after AddPolice
 * and so see only what the calls do at once.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Racers;

public class RunnerModesTests
{
    [Fact]
    public void Fly_Jet_LiftsDoublesSpeedAndLandsAfterThreeSeconds()
    {
        var f = new RunnerFixture();
        f.Player.JetObj = SceneObject.CreateTemplate("Jet");
        f.Play();
        f.Player.curSpeed = 30;
        f.Player.Fly();
        Assert.Equal(20f, f.Player.curSpeed);
        Assert.NotNull(SceneObject.Find("Jet(Clone)"));

        f.RunSeconds(1.2f);
        Assert.True(f.Player.isJet);
        Assert.InRange(f.Player.Transform.Position.Y, 4.5f, 5.5f);
        Assert.Equal(6, f.Animator.GetInteger("State"));
        // Run level 1 gives 0.5 + 20 / 3 + 8 = 15.17, and the jet doubles that to about 30.33.
        Assert.Equal(2f * (20 / 3f + 8.5f), f.Body.Velocity.Z, 3);

        // At 3.2 s the flight is over but the jet object is still in the scene; it is gone by 3.4
        // s.
        f.RunSeconds(2f);
        Assert.False(f.Player.isJet);
        Assert.NotNull(SceneObject.Find("Jet(Clone)"));
        f.RunSeconds(0.2f);
        Assert.Null(SceneObject.Find("Jet(Clone)"));
    }

    /// <summary>
    /// Each knock-out adds 5 points: 19 give 95 and no chaser, the twentieth reaches 100 and sends
    /// one.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void AddPolice_KnockOuts_SendChaserWhenMeterFull(int knockOuts, bool sent)
    {
        var f = new RunnerFixture();
        var gauge = new SceneObject("Frame");
        var inner = new SceneObject("Inner", gauge.Transform);
        f.Player.SlapIndicator = new SceneObject("Fill", inner.Transform).AddComponent<Image>();
        f.Player.police = SceneObject.CreateTemplate("Police");
        f.Player.police.AddComponent<Rigidbody>();
        var spawn = new SceneObject("PolicePoint");
        spawn.Transform.Position = new Vector3(0, 0, -80);
        f.Player.polT = spawn.Transform;
        f.Play();
        for (int i = 0; i < knockOuts; i++) f.Player.AddPolice();
        Assert.Equal(knockOuts * 5f, f.Player.slapPercent);
        Assert.Equal(knockOuts * 0.05f, f.Player.SlapIndicator.FillAmount, 4);
        Assert.Equal(sent, f.Player.isChasingByPolice);
        Assert.Equal(sent, f.Lines.Contains("Police coming"));
        var chaser = SceneObject.Find("Police(Clone)");
        Assert.Equal(sent, chaser is not null);
        if (sent) Assert.Equal(-80f, chaser!.Transform.Position.Z);
    }

    [Fact]
    public void AddPolice_MeterFull_StaysAtHundredAndSendsOnce()
    {
        var f = new RunnerFixture();
        f.Player.police = SceneObject.CreateTemplate("Police");
        f.Player.polT = new SceneObject("PolicePoint").Transform;
        f.Play();
        // 25 calls would add up to 125, so this covers both the cap at 100 and the five calls made
        // after the meter is full.
        for (int i = 0; i < 25; i++) f.Player.AddPolice();
        Assert.Equal(100f, f.Player.slapPercent);
        Assert.Single(SceneObject.FindObjectsOfType<Transform>(), t => t.SceneObject.Name == "Police(Clone)");
    }
}
