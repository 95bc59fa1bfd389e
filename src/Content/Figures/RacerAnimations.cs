/*
 * Wires the pose functions of FigureClips into four animator controllers, with riding split into
 * one for the bike and one for the boat. Each is built on first use and then kept in a static
 * field, so a change made to one reaches every animator that holds it. A build method first adds
 * named states with their clips, then rules that choose a state from the animator parameters; the
 * names in the rules must match those of the states. Slap and seat clips also carry events named
 * after SitBike methods, which ties game actions to a moment in the motion.
 */
using DashDerby.Game;
using DashDerby.Engine;
using static DashDerby.Engine.AnimatorCondition;

namespace DashDerby.Content.Figures;

/// <summary>
/// The three controller sets every racer uses: running (all the race's states), riding (bike
/// and boat) and jumping (on and off vehicles, onto the podium). Made once; the sets are assets
/// shared by every animator.
/// </summary>
internal static class RacerAnimations
{
    static AnimatorController? _run, _ride, _row, _jump;

    public static AnimatorController Run => _run ??= BuildRun();
    public static AnimatorController Ride => _ride ??= BuildRide();
    public static AnimatorController Row => _row ??= BuildRow();
    public static AnimatorController Jump => _jump ??= BuildJump();

    /// <summary>When in a jump onto a vehicle the rider lands in the seat (normalised clip time).</summary>
    public const float SeatTime = 0.7f;
    /// <summary>When in a slap the hand meets the other racer.</summary>
    public const float SlapHitTime = 0.5f;

    /// <summary>
    /// A repeating clip: the pose function gets the phase of the cycle, and length is the seconds
    /// one turn takes.
    /// </summary>
    static AnimationClip Cycle(string name, float length, PoseFunction f) => new(name, AnimationClipKind.Cycle, length, f);
    /// <summary>
    /// A clip played through once, its pose function running from 0 to 1 over length seconds.
    /// </summary>
    static AnimationClip Once(string name, float length, PoseFunction f) => new(name, AnimationClipKind.OneShot, length, f);
    /// <summary>
    /// A standing pose with a nominal length of 1. The functions passed here ignore the phase;
    /// those that sway or breathe do it from their time argument.
    /// </summary>
    static AnimationClip Hold(string name, PoseFunction f) => new(name, AnimationClipKind.Hold, 1f, f);

    /// <summary>
    /// Rule order is priority. Die and Idle come first, then the flight and end-of-race states,
    /// then the ski, swim and stumble flags, and last the four speed bands. A racer with State at
    /// StateRun and Skiing true therefore skis, and SkiJump stands above Ski so a jump shows while
    /// both flags are set. The unconditional Stand matches everything, so a base rule added after
    /// it would not be reached.
    /// </summary>
    static AnimatorController BuildRun()
    {
        var c = new AnimatorController("Running") { DefaultState = "Stand" };
        // Die and Idle are entered by a trigger, not by a lasting value, so they set ExitByRules
        // to false; otherwise the rules, falling through to a speed band or Stand, would take the
        // racer out of them again. The slaps last 0.4 s with their event at 0.5 of the clip, so
        // the hit comes 0.2 s in. Slaps and Cheer sit on the upper-body layer, which leaves the
        // legs to the base layer.
        c.AddState("Stand", Hold("Stand", FigureClips.Stand))
            .AddState(new AnimatorState("Die", Once("Die", 1.1f, FigureClips.Die)) { ExitByRules = false, FadeIn = 0.1f })
            .AddState(new AnimatorState("Idle", Hold("Idle", FigureClips.Stand)) { ExitByRules = false, FadeIn = 0.3f })
            .AddState(new AnimatorState("Fly", Hold("Fly", FigureClips.Fly)) { FadeIn = 0.3f })
            .AddState(new AnimatorState("Celebrate", Cycle("Celebrate", 0.9f, FigureClips.Celebrate)) { FadeIn = 0.25f })
            .AddState(new AnimatorState("Sad", Hold("Sad", FigureClips.Sad)) { FadeIn = 0.4f })
            .AddState(new AnimatorState("Clap", Cycle("Clap", 0.45f, FigureClips.Clap)) { FadeIn = 0.3f })
            .AddState(new AnimatorState("SkiJump", Once("SkiJump", 1.1f, FigureClips.SkiJump)) { FadeIn = 0.1f })
            .AddState(new AnimatorState("Ski", Hold("Ski", FigureClips.Ski)) { FadeIn = 0.25f })
            .AddState(new AnimatorState("ClimbOut", Once("ClimbOut", 0.5f, FigureClips.ClimbOut)) { FadeIn = 0.1f })
            .AddState(new AnimatorState("Swim", Cycle("Swim", 1.1f, FigureClips.Swim)) { FadeIn = 0.2f })
            .AddState(new AnimatorState("Dive", Once("Dive", 0.65f, FigureClips.Dive)) { FadeIn = 0.1f })
            .AddState(new AnimatorState("Stumble", Once("Stumble", 0.7f, FigureClips.Stumble)) { FadeIn = 0.08f })
            .AddState("Sprint", Cycle("Sprint", 0.55f, FigureClips.Sprint))
            .AddState("Run", Cycle("Run", 0.65f, FigureClips.Run))
            .AddState("Jog", Cycle("Jog", 0.75f, FigureClips.Jog))
            .AddState("Walk", Cycle("Walk", 1f, FigureClips.Walk))
            .AddState(new AnimatorState("SlapRight", Once("SlapRight", 0.4f, FigureClips.SlapRight).AddEvent(SlapHitTime, nameof(SitBike.Slape))) { Layer = AnimatorLayer.UpperBody, FadeIn = 0.05f })
            .AddState(new AnimatorState("SlapLeft", Once("SlapLeft", 0.4f, FigureClips.SlapLeft).AddEvent(SlapHitTime, nameof(SitBike.Slape))) { Layer = AnimatorLayer.UpperBody, FadeIn = 0.05f })
            .AddState(new AnimatorState("SlapBoth", Once("SlapBoth", 0.4f, FigureClips.SlapBoth).AddEvent(SlapHitTime, nameof(SitBike.Slape))) { Layer = AnimatorLayer.UpperBody, FadeIn = 0.05f })
            .AddState(new AnimatorState("Cheer", Cycle("Cheer", 0.6f, FigureClips.Cheer)) { Layer = AnimatorLayer.UpperBody, FadeIn = 0.3f });

        // Base layer: first rule that holds wins.
        c.AddRule("Die", Trigger(AnimParams.Die))
            .AddRule("Idle", Trigger(AnimParams.Idle))
            .AddRule("Fly", IntEquals(AnimParams.State, AnimParams.StateFly))
            .AddRule("Celebrate", IntEquals(AnimParams.State, AnimParams.StatePodium))
            .AddRule("Sad", IntEquals(AnimParams.State, AnimParams.StatePodiumLost))
            .AddRule("Clap", IntEquals(AnimParams.State, AnimParams.StateEndSpot))
            .AddRule("SkiJump", IsTrue(AnimParams.SkiJump))
            .AddRule("Ski", IsTrue(AnimParams.Skiing))
            .AddRule("ClimbOut", IsTrue(AnimParams.DoneSwim))
            .AddRule("Swim", IsTrue(AnimParams.Swimming))
            .AddRule("Dive", IsTrue(AnimParams.StartSwim))
            .AddRule("Stumble", IsTrue(AnimParams.Stumble))
            .AddRule("Sprint", IntEquals(AnimParams.State, AnimParams.StateFast))
            .AddRule("Run", IntEquals(AnimParams.State, AnimParams.StateRun))
            .AddRule("Jog", IntEquals(AnimParams.State, AnimParams.StateSoft))
            .AddRule("Walk", IntEquals(AnimParams.State, AnimParams.StateSlow))
            .AddRule("Stand");
        // Upper body: slaps over the running legs; cheering once across the finish line.
        c.AddRule("SlapBoth", IsTrue(AnimParams.BothSlap))
            .AddRule("SlapRight", IsTrue(AnimParams.RightSlap))
            .AddRule("SlapLeft", IsTrue(AnimParams.LeftSlap))
            .AddRule("Cheer", IsTrue(AnimParams.IsRear), IntNotEquals(AnimParams.State, AnimParams.StatePodiumLost), IntNotEquals(AnimParams.State, AnimParams.StatePodium), IntNotEquals(AnimParams.State, AnimParams.StateEndSpot));
        // Unlike the base layer, the upper layer ends without an unconditional rule, so with no
        // slap and no cheer none of its rules match. SlapBoth is listed before the one-sided slaps
        // so that it wins if their flags are set too.
        return c;
    }

    /// <summary>
    /// The bike's set: Type picks the pedalling clip, and any value other than RideFast or
    /// RideNormal falls through to sitting still.
    /// </summary>
    static AnimatorController BuildRide()
    {
        var c = new AnimatorController("Riding") { DefaultState = "Seated" };
        // The fast clip both leans further (35° against 15°) and turns quicker, 0.35 s a turn
        // against 0.5 s.
        c.AddState("Seated", Hold("Seated", FigureClips.Seated))
            .AddState("PedalFast", Cycle("PedalFast", 0.35f, FigureClips.PedalFast))
            .AddState("Pedal", Cycle("Pedal", 0.5f, FigureClips.Pedal))
            .AddState(new AnimatorState("Die", Once("Die", 1.1f, FigureClips.Die)) { ExitByRules = false });
        // Die is tested first so that it beats the pedalling rules, which hold for as long as Type
        // keeps its value.
        c.AddRule("Die", Trigger(AnimParams.Die))
            .AddRule("PedalFast", IntEquals(AnimParams.Type, AnimParams.RideFast))
            .AddRule("Pedal", IntEquals(AnimParams.Type, AnimParams.RideNormal))
            .AddRule("Seated");
        return c;
    }

    // The boat's riding set: rowing, whatever the speed.
    static AnimatorController BuildRow()
    {
        var c = new AnimatorController("Rowing") { DefaultState = "Row" };
        // One second a stroke, the same as the boat's own Paddle clip. Both follow the sine of the
        // phase, so at a quarter of the cycle the rower reaches furthest just as the oars are at
        // their 35° extreme; change both lengths together.
        c.AddState("Row", Cycle("Row", 1f, FigureClips.Row))
            .AddState(new AnimatorState("Die", Once("Die", 1.1f, FigureClips.Die)) { ExitByRules = false });
        c.AddRule("Die", Trigger(AnimParams.Die))
            .AddRule("Row");
        return c;
    }

    /// <summary>
    /// JumpType picks the hop, and any other value leaves the tucked Airborne pose.
    /// </summary>
    static AnimatorController BuildJump()
    {
        var c = new AnimatorController("Jumping") { DefaultState = "Airborne" };
        // The seat events sit at 0.7 of their clips: 0.49 s into the 0.7 s HopUp and 0.42 s into
        // the 0.6 s HopIntoBoat. Changing a clip's length therefore also moves the moment its
        // event comes. HopOff has no event, as it ends in no seat.
        c.AddState("Airborne", Hold("Airborne", FigureClips.Airborne))
            .AddState(new AnimatorState("HopUp", Once("HopUp", 0.7f, FigureClips.HopUp).AddEvent(SeatTime, nameof(SitBike.SBike))) { FadeIn = 0.08f })
            .AddState(new AnimatorState("HopOff", Once("HopOff", 0.5f, FigureClips.HopOff)) { FadeIn = 0.08f })
            .AddState(new AnimatorState("HopIntoBoat", Once("HopIntoBoat", 0.6f, FigureClips.HopIntoBoat).AddEvent(SeatTime, nameof(SitBike.SBoat))) { FadeIn = 0.08f });
        c.AddRule("HopUp", IntEquals(AnimParams.JumpType, AnimParams.JumpOntoBike))
            .AddRule("HopOff", IntEquals(AnimParams.JumpType, AnimParams.JumpOff))
            .AddRule("HopIntoBoat", IntEquals(AnimParams.JumpType, AnimParams.JumpIntoBoat))
            .AddRule("Airborne");
        return c;
    }
}
