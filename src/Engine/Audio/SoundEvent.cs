namespace DashDerby.Engine.Audio;

/// <summary>
/// Everything the game can make a sound for. Behaviours name the event; the engine picks the
/// synthesised sound, its gain, pitch and voice limit (see <see cref="SoundCatalog"/>). Add a new
/// event here, give it a recipe in <see cref="SoundRecipes"/> and a row in the catalog.
/// </summary>
public enum SoundEvent
{
    /// <summary>A beep of a countdown: the last seconds of the race clock.</summary>
    CountdownBeep,
    /// <summary>The high beep that starts the race.</summary>
    CountdownGo,
    /// <summary>Through a gate that adds speed; the amount raises the pitch.</summary>
    GateGain,
    /// <summary>Through a gate that takes speed; the amount lowers the pitch.</summary>
    GateLoss,
    /// <summary>A speed pick-up collected.</summary>
    Pickup,
    /// <summary>A racer trips: an obstacle, a bump, a losing gate.</summary>
    Stumble,
    /// <summary>A racer lands in water.</summary>
    Splash,
    /// <summary>The jump at the end of an ice stretch.</summary>
    SkiJump,
    /// <summary>The runner gets on a bike.</summary>
    BikeMount,
    /// <summary>The runner gets in a boat.</summary>
    BoatMount,
    /// <summary>A jet lifts a racer.</summary>
    Jet,
    /// <summary>The runner slaps a racer beside it.</summary>
    Slap,
    /// <summary>A racer is knocked out of the race.</summary>
    KnockOut,
    /// <summary>The police chaser sets off.</summary>
    PoliceSiren,
    /// <summary>A booster pad fires.</summary>
    Booster,
    /// <summary>A barrier breaks.</summary>
    BarrierBreak,
    /// <summary>The runner crosses the finish line.</summary>
    Finish,
    /// <summary>The runner takes a podium place.</summary>
    Medal,
    /// <summary>One tick of the coin counter counting up; the catalog spaces the ticks.</summary>
    CoinTick,
    /// <summary>A UI button pressed.</summary>
    ButtonPress,
    /// <summary>Something bought in the shop.</summary>
    Purchase,
}
