/*
 * Puts stretch triggers around real racers and checks mounting, riding and leaving bikes and
 * boats. A trigger starts a jump animation, and the racer counts as seated only when the
 * animation's seat event arrives, so most tests wait JumpAndSeat before they look at flags, speed
 * or pose. The bike flag covers both vehicles, and for the runner a second flag marks the boat.
 * Several tests break into that sequence early to check what happens between the jump and the
 * seat.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Racers;

// Bikes and boats on the real racers: the stretch triggers, the jump animations' seat events,
// the riding flags, upgrade levels, factors and poses.
public class VehicleTests
{
    /// <summary>
    /// Seconds to wait for the jump and its seat event. Checks made after a shorter wait, such as
    /// 0.1 s, see the racer still in the jump.
    /// </summary>
    const float JumpAndSeat = 0.8f;

    /// <summary>
    /// The three upgrade levels are set to different values, so the total speed shows which one was
    /// used: 5 for the bike, 7 for the boat, and never the running level 1.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, 5)]
    [InlineData(true, true, true, 7)]
    public void Runner_Seated_RidesWithItsVehiclesLevelAndFactor(bool boat, bool bike, bool boatFlag, int level)
    {
        var s = new RaceScene();
        Data.RunSpeed.Set(1);
        Data.BikeSpeed.Set(5);
        Data.BoatSpeed.Set(7);
        s.Play();
        var runner = s.Runner;
        if (boat) s.BoatStretchAt(runner.tf); else s.BikeStretchAt(runner.tf);
        s.RunSeconds(JumpAndSeat);

        Assert.Equal(bike, runner.IsBike);
        Assert.Equal(boatFlag, runner.isBoat);
        // curSpeed is pinned just before a single frame, so totalSpeed is worked out from a known
        // value.
        runner.curSpeed = 12f;
        s.Host.RunFrame();
        // For the bike this is 5 * 0.5 + 12 / 3 + 8 = 14.5, and for the boat 7 * 0.5 + 4 + 8 =
        // 15.5.
        Assert.Equal(level * 0.5f + 12f / 3f + 8f, runner.totalSpeed, 3);
        Assert.Equal(1.2f * runner.totalSpeed * runner.pushSpeed, Forward(runner), 1);
    }

    // Forward speed along the runner's own axis, metres per second.
    static float Forward(Player runner) => System.Numerics.Vector3.Dot(runner.rb!.Velocity, runner.tf.Forward);

    /// <summary>
    /// A bot in a boat is told apart by its BoatRider being seated, since its own boat flag stays
    /// false.
    /// </summary>
    [Fact]
    public void Bot_InBoat_HasOnlyTheBikeFlag_AndTheBikeLevel()
    {
        var s = new RaceScene();
        Data.BikeSpeed.Set(4);
        Data.BoatSpeed.Set(9);
        s.Play();
        var bot = s.FirstBot;
        s.BoatStretchAt(bot.tf);
        s.RunSeconds(JumpAndSeat);

        Assert.True(bot.IsBike);
        Assert.False(bot.IsBoat);
        Assert.True(bot.GetComponentInChildren<BoatRider>()!.IsSeated);
        bot.curSpeed = 12f;
        s.Host.RunFrame();
        // The bot's level counts 0.3 a step where the runner's counts 0.5. The bike level 4 gives
        // 1.2 + 4 + 8 = 13.2; the boat level 9 would give 14.7, so the two cannot be confused.
        Assert.Equal(4 * 0.3f + 12f / 3f + 8f, bot.totalSpeed, 3);
    }

    /// <summary>
    /// The limit itself belongs to the fast style: 39 already rides fast and 38.9 does not.
    /// </summary>
    [Theory]
    [InlineData(38.9f, AnimParams.RideNormal)]
    [InlineData(39f, AnimParams.RideFast)]
    public void SetBikeSpeed_AtTheFastLimit_PicksStyleAndPose(float curSpeed, int type)
    {
        var s = new RaceScene();
        s.Play();
        var runner = s.Runner;
        s.BikeStretchAt(runner.tf);
        s.RunSeconds(JumpAndSeat);
        var biker = runner.GetComponentInChildren<Biker>()!;
        Assert.True(biker.IsSeated);

        runner.curSpeed = curSpeed;
        s.Host.RunFrame();

        var anim = runner.GetComponentInChildren<Animator>()!;
        Assert.Equal(type, anim.GetInteger(AnimParams.Type));
        // The bike's local position changes along with the rider's pose, so both must switch in
        // the same frame.
        var expected = type == AnimParams.RideFast ? Biker.FastPosition : Biker.SeatPosition;
        Assert.Equal(expected, biker.MyBike!.Transform.LocalPosition);
        Assert.Equal(type == AnimParams.RideFast ? "PedalFast" : "Pedal", anim.CurrentState);
    }

    [Fact]
    public void BikeStretch_JumpOnRideAndOff_ShowsTheBikeAndLeavesItBehind()
    {
        var s = new RaceScene();
        s.Play();
        var runner = s.Runner;
        var anim = runner.GetComponentInChildren<Animator>()!;
        s.BikeStretchAt(runner.tf);
        s.RunSeconds(0.1f);
        Assert.Equal("HopUp", anim.CurrentState);
        var bike = SceneObject.Find("Bike(Clone)")!;
        // The bike exists from the moment of the jump, but its first child stays hidden until the
        // rider is seated.
        Assert.False(bike.Transform.GetChild(0).SceneObject.ActiveSelf);
        s.RunSeconds(JumpAndSeat);
        Assert.True(bike.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal("Riding", anim.Controller!.Name);

        var exit = s.TriggerAt<BikeExt>(runner.tf);
        s.RunSeconds(0.1f);
        Assert.False(runner.IsBike);
        Assert.Equal("HopOff", anim.CurrentState);
        // Getting off detaches the bike from the racer. Its position is then compared half a
        // second later to show that it no longer travels along.
        Assert.Null(bike.Transform.Parent);
        var leftAt = bike.Transform.Position;
        s.RunSeconds(0.5f);
        Assert.Equal("Running", anim.Controller!.Name);
        Assert.Equal(leftAt, bike.Transform.Position);
        _ = exit;
    }

    [Fact]
    public void BoatIn_ServingTheFirstRacerOnly_GivesOneBoat()
    {
        var s = new RaceScene();
        s.Play();
        var stretch = s.BoatStretchAt(s.Runner.tf, onlyFirst: true);
        s.RunSeconds(0.1f);
        // The same trigger is moved to a bot after the runner has used it, so only its
        // first-racer-only setting can keep the bot out.
        RaceScene.MoveTo(stretch, s.FirstBot.tf);
        s.RunSeconds(JumpAndSeat);

        Assert.True(stretch.isDisabled);
        Assert.Single(stretch.BoatRiders);
        Assert.True(s.Runner.isBoat);
        // A bot in a boat would carry the bike flag, so a false one here means that it was not
        // seated.
        Assert.False(s.FirstBot.IsBike);
        Assert.Single(SceneObject.FindObjectsOfType<Transform>(), t => t.Name == "Boat(Clone)");
    }

    [Fact]
    public void BikeIn_EnteredTwice_MountsOnce()
    {
        var s = new RaceScene();
        s.Play();
        var biker = s.Runner.GetComponentInChildren<Biker>()!;
        var stretch = s.BikeStretchAt(s.Runner.tf);
        s.RunSeconds(0.2f);
        var first = biker.MyBike;
        // Moving the trigger away and back makes the runner leave and enter it again, a second
        // entry while the first ride is still on.
        RaceScene.MoveAway(stretch);
        s.RunSeconds(0.2f);
        RaceScene.MoveTo(stretch, s.Runner.tf);
        s.RunSeconds(JumpAndSeat);

        Assert.NotNull(first);
        Assert.Same(first, biker.MyBike);
        Assert.Single(stretch.Bikers, o => o == biker.SceneObject);
        // Other racers may ride into the trigger too, so the bikes in the scene are compared with
        // the number of listed bikers and not with one.
        Assert.Equal(stretch.Bikers.Count, SceneObject.FindObjectsOfType<Bike>().Count);
        Assert.True(s.Runner.IsBike);
    }

    [Fact]
    public void PodiumJump_DuringTheJumpOntoABike_TheLateSeatEventSeatsNobody()
    {
        var s = new RaceScene();
        s.Play();
        var runner = s.Runner;
        s.BikeStretchAt(runner.tf);
        // At 0.1 s the runner is in the jump and not yet seated. GetMedal takes over at that
        // moment, and the wait afterwards covers the time at which the seat event would have come.
        s.RunSeconds(0.1f);
        var spot = new SceneObject("Spot").Transform;
        spot.Position = runner.tf.Position + new System.Numerics.Vector3(0f, 0f, 2f);
        runner.GetComponent<leaderboardCell>()!.GetMedal(spot, spot);
        s.RunSeconds(JumpAndSeat);

        Assert.False(runner.IsBike);
        // The true argument includes inactive objects, so seats that are switched off are checked
        // as well.
        Assert.All(runner.SceneObject.GetComponentsInChildren<SitBike>(true), seat => Assert.True(seat.isFinish));
        Assert.False(SceneObject.Find("Bike(Clone)")!.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Teleport_BesideARidingRunner_PutsTheBotOnTheSameVehicleOnly(bool boat)
    {
        var s = new RaceScene();
        s.Play();
        var runner = s.Runner;
        if (boat) s.BoatStretchAt(runner.tf); else s.BikeStretchAt(runner.tf);
        s.RunSeconds(JumpAndSeat);
        var bot = s.FirstBot;
        // In the boat case both isBoat and IsBike are passed as true, because a rowing runner has
        // both flags. The bot must then take the boat alone, as the two IsSeated checks show.
        bot.TelportTargetPos(runner.tf.Position - runner.tf.Forward * 22f, runner.isBoat, runner.isIce, runner.IsBike, runner.IsSkin);
        s.RunSeconds(JumpAndSeat);

        Assert.True(bot.IsBike);
        Assert.Equal(boat, bot.GetComponentInChildren<BoatRider>()!.IsSeated);
        Assert.Equal(!boat, bot.GetComponentInChildren<Biker>()!.IsSeated);

        // Back on foot beside a runner on foot.
        runner.IsBike = runner.isBoat = false;
        // The runner's flags are cleared directly and four false values are passed, so the
        // teleport itself has to take the bot off its vehicle.
        bot.TelportTargetPos(runner.tf.Position - runner.tf.Forward * 22f, false, false, false, false);
        s.RunSeconds(0.1f);
        Assert.False(bot.IsBike);
    }

    [Fact]
    public void JetIn_TheRunnerFliesAndThePickUpIsGone()
    {
        var s = new RaceScene();
        s.Play();
        var jet = s.TriggerAt<JetIn>(s.Runner.tf);
        s.RunSeconds(0.1f);
        Assert.True(s.Runner.isJet);
        // The pick-up is used up by the first racer to touch it, while the jet it gives is a
        // separate copy in the scene.
        Assert.False(jet.IsAlive());
        Assert.NotNull(SceneObject.Find("Jet(Clone)"));
    }
}
