/*
 * Checks what the runner's contacts do to its level, flags and animator: gates, obstacles, water,
 * ice, pick-ups, the finish, bots and punches. Tests that need a running race call Play and then
 * set curSpeed. Enter sends the runner through a trigger with a given tag and, for gates, an
 * amount; tests about bots place them with AddBot and run frames. The flag isDead is only a
 * warning that the level is low, and the race is lost only when the state becomes GameOver.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Racers;

public class RunnerContactTests
{
    // Gates are given as amounts; "F" is the finish trigger.
    [Theory]
    [InlineData(7f, "-3", 4f, true, false)]
    [InlineData(7f, "-3 -1", 3f, true, true)]
    [InlineData(7f, "-3 +2 -1", 5f, false, false)]
    [InlineData(2f, "-5", 0f, true, false)]
    [InlineData(38f, "+5", 40f, false, false)]
    [InlineData(10f, "0", 10f, false, false)]
    [InlineData(7f, "-3 F -1", 3f, true, false)]
    public void Door_Sequence_AppliesAmountsWarningAndDeath(float start, string gates, float curSpeed, bool warned, bool dead)
    {
        // A level below 5 sets the warning, and a further loss while warned ends the race: 7 − 3 =
        // 4 warns, then −1 leaves 3 and kills. With +2 in between, the level reaches 6 and the
        // warning clears, and the following 5 is not below the limit. Levels stay within 0 and 40,
        // so 2 − 5 gives 0 and 38 + 5 gives 40. After the finish a second loss no longer kills.
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = start;
        foreach (var gate in gates.Split(' '))
        {
            if (gate == "F") f.Enter("Finish");
            else f.Enter("BlueDoor", float.Parse(gate, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(curSpeed, f.Player.curSpeed, 4);
        Assert.Equal(warned, f.Player.isDead);
        Assert.Equal(dead ? GameState.GameOver : GameState.Playing, GameController.State);
        Assert.Equal(dead, f.Animator.IsTriggerSet("Die"));
    }

    /// <summary>
    /// Side 1 shows losses and zero, side 0 shows gains, and only gains carry a sign in front that
    /// the amount itself lacks.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1, "-3")]
    [InlineData(0f, 1, "0")]
    [InlineData(5f, 0, "+5")]
    public void Door_Amount_ShowsPopUpOnItsSide(float amount, int side, string text)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 20;
        f.Enter("BlueDoor", amount);
        Assert.True(f.PopUpShows(side, text));
        Assert.False(f.PopUpShows(1 - side, text));
    }

    [Fact]
    public void Door_SlowDownBelowFive_HidesBandEffects()
    {
        var f = new RunnerFixture();
        f.Host.RunFrame();
        // Both effects are switched on by hand so that hiding them can be seen; 6 − 2 = 4 then
        // falls below 5.
        f.Child(2).SetActive(true);
        f.Child(3).SetActive(true);
        f.Player.curSpeed = 6;
        f.Enter("BlueDoor", -2);
        Assert.True(f.Player.isDead);
        Assert.False(f.Child(2).ActiveSelf);
        Assert.False(f.Child(3).ActiveSelf);
    }

    // Before the race the speed label shows the frame's unclamped level: 2 − 5 = −3 gives
    // −1 + 8 + 0.5 = 7.5, and the level itself reads 0 afterwards.
    [Fact]
    public void Door_CurSpeedBelowZero_ClampedAfterTheLabel()
    {
        var f = new RunnerFixture();
        f.Host.RunFrame();
        f.Player.curSpeed = 2;
        // The gate is built by hand around the runner, not sent through Enter, so that the test
        // controls the frames itself.
        var gate = new SceneObject("Gate") { Tag = "BlueDoor" };
        gate.Transform.Position = f.Player.Transform.Position + Vector3.UnitY;
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(12, 4, 3);
        gate.AddComponent<InsideDoor>().amount = -5;
        // Stops in the frame of the contact, because a later frame could redraw the label from the
        // clamped level.
        for (int i = 0; i < 6 && !f.Player.isDead; i++) f.Host.RunFrame();
        Assert.True(f.Player.isDead);
        Assert.Equal("07.5", f.SpeedTMP.Value);
        Assert.Equal(0f, f.Player.curSpeed);
    }

    [Theory]
    [InlineData(0.65f, true)]
    [InlineData(0.75f, false)]
    public void Obstacle_Stumble_LastsSevenTenths(float after, bool stumbling)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 20;
        f.Enter("Obstacle");
        Assert.True(f.Animator.GetBool("Stumble"));
        // The 0.067 s, about four frames, allow for time already spent inside Enter. The longer
        // case therefore waits only 0.683 s here, yet the stumble of 0.7 s must be over.
        f.RunSeconds(after - 0.067f);
        Assert.Equal(stumbling, f.Animator.GetBool("Stumble"));
        Assert.Equal(20f, f.Player.curSpeed);
    }

    /// <summary>
    /// Each row gives the tags entered in order, the expected IsSkin, isIce and inWater, and the
    /// animator bools that must be on and off. The rotate tag ends swimming or skiing and starts
    /// the jump out, while inWater, which ice sets too, lasts until the exit tag.
    /// </summary>
    public static TheoryData<string[], bool, bool, bool, string[], string[]> SurfaceCases => new()
    {
        { ["Pool"], true, false, true, ["StartSwim"], ["DoneSwim"] },
        { ["Pool", "PoolRotate"], false, false, true, ["DoneSwim"], ["Swimming", "StartSwim"] },
        { ["Pool", "PoolRotate", "PoolExit"], false, false, false, [], ["DoneSwim"] },
        { ["Ice"], false, true, true, ["Skiing"], ["SkiJump"] },
        { ["Ice", "IceRotate"], false, false, true, ["SkiJump"], ["Skiing"] },
        { ["Ice", "IceRotate", "IceExit"], false, false, false, [], ["SkiJump"] },
    };

    [Theory]
    [MemberData(nameof(SurfaceCases))]
    public void OnTriggerEnter_SurfaceTags_SetModeFlags(string[] tags, bool swimming, bool skiing, bool inWater, string[] on, string[] off)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 20;
        foreach (var tag in tags) f.Enter(tag);
        Assert.Equal(swimming, f.Player.IsSkin);
        Assert.Equal(skiing, f.Player.isIce);
        Assert.Equal(inWater, f.Player.inWater);
        // The bool's name is passed as the message, so a failure tells which one was wrong.
        foreach (var b in on) Assert.True(f.Animator.GetBool(b), b);
        foreach (var b in off) Assert.False(f.Animator.GetBool(b), b);
    }

    [Fact]
    public void Pool_AfterSixtyFiveHundredths_Swims()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Enter("Pool");
        // Entering sets only the start of the swim; the steady stroke follows after a delay that
        // must outlast Enter.
        Assert.False(f.Animator.GetBool("Swimming"));
        f.RunSeconds(0.65f);
        Assert.True(f.Animator.GetBool("Swimming"));
    }

    [Fact]
    public void Pool_Swimming_UsesSwimLevelAndLeavesStateAlone()
    {
        var f = new RunnerFixture();
        Data.SwimSpeed.Set(5);
        f.Play();
        f.Player.curSpeed = 39.5f;
        f.Enter("Pool");
        // The value 42 is a marker: if it survives the frame, swimming has left State alone. With
        // isJet set, the next frame writes 6 even in the water.
        f.Animator.SetInteger("State", 42);
        f.Host.RunFrame();
        // Half the swim level, a third of curSpeed and a base of 8: 2.5 + 13.17 + 8 is about
        // 23.67.
        Assert.Equal(5 * 0.5f + 39.5f / 3f + 8f, f.Player.totalSpeed, 4);
        Assert.Equal(42, f.Animator.GetInteger("State"));
        Assert.False(f.Trail.ActiveSelf);
        f.Player.isJet = true;
        f.Host.RunFrame();
        Assert.Equal(6, f.Animator.GetInteger("State"));
    }

    [Fact]
    public void Ice_Entered_LogsSkiing()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Enter("Ice");
        Assert.Contains("skiing", f.Lines);
    }

    [Fact]
    public void Speed_PickUp_RaisesLevelAndDestroysPickUp()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 10;
        f.Enter("Speed");
        // A pick-up is worth exactly one level and is used up, so it can no longer be found.
        Assert.Equal(11f, f.Player.curSpeed);
        Assert.Null(SceneObject.Find("Speed"));
    }

    [Fact]
    public void Finish_Entered_SetsFlagAndRear()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Enter("Finish");
        f.Enter("EndLevel");
        Assert.True(f.Player.isFinish);
        Assert.True(f.Player.EndLevel);
        Assert.True(f.Animator.GetBool("isRear"));
    }

    // The bot is thrown at the runner from just ahead or just behind; which of the two is
    // ahead on the path decides who is held back.
    [Theory]
    [InlineData(GameplayVariants.Default, true, true)]
    [InlineData(GameplayVariants.Default, false, true)]
    [InlineData(GameplayVariants.Improvements, true, false)]
    [InlineData(GameplayVariants.SlapAndRun, true, false)]
    [InlineData(GameplayVariants.SlapAndRun, false, false)]
    public void OnCollisionEnter_Bot_BumpsOnlyInDefault(GameplayVariants variant, bool botAhead, bool bumps)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Tests.variant = (int)variant;
        f.Player.curSpeed = 15;
        var bot = f.AddBot(f.Player.Transform.Position + new Vector3(0, 0, botAhead ? 1.4f : -1.4f), 15);
        var throwAt = new Vector3(0, 0, botAhead ? -40 : 40);
        // The velocity is set again before each frame so the bot keeps closing in. The loop ends
        // as soon as either level leaves 15, or after 20 frames in variants where nothing bumps.
        for (int i = 0; i < 20 && bot.curSpeed == 15 && f.Player.curSpeed == 15; i++)
        {
            bot.rb!.Velocity = throwAt;
            f.Host.RunFrame();
        }

        if (!bumps)
        {
            Assert.Equal(15f, f.Player.curSpeed);
            Assert.Equal(15f, bot.curSpeed);
            Assert.Equal(1f, bot.pushSpeed);
            Assert.False(f.Animator.GetBool("Stumble"));
            return;
        }
        // Whoever is behind pays: it loses one level, stumbles and has its push cut to about 0,
        // while the one ahead is pushed at about 2. The runner's own push is compared with a
        // margin, since it may already be returning to normal.
        if (botAhead)
        {
            Assert.Equal(14f, f.Player.curSpeed);
            Assert.Equal(15f, bot.curSpeed);
            Assert.Equal(2f, bot.pushSpeed);
            Assert.True(f.Player.pushSpeed < 0.1f);
            Assert.True(f.Animator.GetBool("Stumble"));
        }
        else
        {
            Assert.Equal(15f, f.Player.curSpeed);
            Assert.Equal(14f, bot.curSpeed);
            Assert.Equal(0f, bot.pushSpeed);
            Assert.True(bot.animator!.GetBool("Stumble"));
            Assert.True(f.Player.pushSpeed > 1.9f);
        }
    }

    // Bots are placed 1.5 to the side and a little ahead; "-" means no bot on that side.
    [Theory]
    [InlineData(20f, true, false, true, false, false)]
    [InlineData(20f, false, true, false, true, false)]
    [InlineData(20f, true, true, true, true, true)]
    public void Aim_BotsBeside_SlapsAndSetsSides(float curSpeed, bool right, bool left, bool rSlap, bool lSlap, bool bSlap)
    {
        // A bot at +1.5 on X counts as right and one at −1.5 as left. With both present, bSlap is
        // set in addition to the two single flags. One frame is enough for the slap to mark the
        // bot dead, slow it and take its tag away.
        var f = new RunnerFixture();
        f.Play();
        f.Tests.variant = (int)GameplayVariants.SlapAndRun;
        f.Player.curSpeed = curSpeed;
        var p = f.Player.Transform.Position;
        var bots = new List<Bot>();
        if (right) bots.Add(f.AddBot(p + new Vector3(1.5f, 0, 1f), 10));
        if (left) bots.Add(f.AddBot(p + new Vector3(-1.5f, 0, 1f), 10));
        f.Host.RunFrame();
        Assert.Equal(rSlap, f.Animator.GetBool("rSlap"));
        Assert.Equal(lSlap, f.Animator.GetBool("lSlap"));
        Assert.Equal(bSlap, f.Animator.GetBool("bSlap"));
        foreach (var bot in bots)
        {
            Assert.True(bot.isDead);
            Assert.True(bot.curSpeed < 10f);
            Assert.Equal("Untagged", bot.Tag);
        }
    }

    [Fact]
    public void Aim_BelowFifteen_CastsNothingAndKeepsFlags()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Tests.variant = (int)GameplayVariants.SlapAndRun;
        // Just under 15 no cast is made. The bot on the left would otherwise raise lSlap, and
        // rSlap, set by hand, shows that the flags are not even cleared.
        f.Player.curSpeed = 14.9f;
        f.Animator.SetBool("rSlap", true);
        var bot = f.AddBot(f.Player.Transform.Position + new Vector3(-1.5f, 0, 1f), 10);
        f.Host.RunFrame();
        Assert.True(f.Animator.GetBool("rSlap"));
        Assert.False(f.Animator.GetBool("lSlap"));
        Assert.False(bot.isDead);
        Assert.Equal(10f, bot.curSpeed);
    }

    [Fact]
    public void Punched_Explosion_ThrowsBackAndRecoversSlowly()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 10;
        // The coroutine runs up to its first wait within this call, so the push of −1 and the lost
        // level show before any frame has run.
        f.Player.StartCoroutine(f.Player.Punched());
        Assert.Equal(-1f, f.Player.pushSpeed);
        Assert.Equal(9f, f.Player.curSpeed);
        f.Host.RunFrame();
        // The push recovers by 2 per second, so one frame of 1/60 s brings it from −1 to about
        // −0.967, and the runner still moves backwards.
        Assert.Equal(-1f + 2f / 60f, f.Player.pushSpeed, 4);
        Assert.True(f.Body.Velocity.Z < 0f);
    }
}
