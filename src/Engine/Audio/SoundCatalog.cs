namespace DashDerby.Engine.Audio;

/// <summary>
/// How each <see cref="SoundEvent"/> is played: its gain, how many copies may sound at once,
/// the shortest gap between two starts (for sounds a behaviour repeats every frame, like the
/// coin counter, or that must not stack, like the siren), and how an amount (a gate's number)
/// bends its pitch.
/// The gains are set so a full field of racers through gates stays under the limiter's knee
/// most of the time; the limiter takes the rest.
/// </summary>
public static class SoundCatalog
{
    /// <summary>A row of the catalog. <paramref name="Gain"/> is 0..1; <paramref name="Voices"/> copies at most; <paramref name="MinGap"/> seconds between starts (later calls inside the gap are dropped).</summary>
    public readonly record struct Entry(float Gain, int Voices, float MinGap);

    static readonly Entry[] Entries = Build();

    /// <summary>The row of <paramref name="sound"/>.</summary>
    public static Entry Of(SoundEvent sound) => Entries[(int)sound];

    /// <summary>Number of events.</summary>
    public static int Count => Entries.Length;

    /// <summary>
    /// Playback rate for <paramref name="sound"/> with <paramref name="amount"/>: a bigger gain
    /// gate sounds higher (up to 1.5× at +10), a bigger loss lower (down to 0.6× at −10); other
    /// events ignore the amount.
    /// </summary>
    public static float Pitch(SoundEvent sound, float amount) => sound switch
    {
        SoundEvent.GateGain => 1f + 0.05f * Math.Clamp(amount, 0f, 10f),
        SoundEvent.GateLoss => 1f - 0.04f * Math.Clamp(-amount, 0f, 10f),
        _ => 1f,
    };

    static Entry[] Build()
    {
        var e = new Entry[Enum.GetValues<SoundEvent>().Length];
        e[(int)SoundEvent.CountdownBeep] = new(0.55f, 1, 0.2f);
        e[(int)SoundEvent.CountdownGo] = new(0.6f, 1, 0.2f);
        e[(int)SoundEvent.GateGain] = new(0.45f, 4, 0f);
        e[(int)SoundEvent.GateLoss] = new(0.45f, 4, 0f);
        e[(int)SoundEvent.Pickup] = new(0.35f, 3, 0f);
        e[(int)SoundEvent.Stumble] = new(0.45f, 3, 0f);
        e[(int)SoundEvent.Splash] = new(0.4f, 3, 0f);
        e[(int)SoundEvent.SkiJump] = new(0.4f, 2, 0f);
        e[(int)SoundEvent.BikeMount] = new(0.5f, 1, 0.2f);
        e[(int)SoundEvent.BoatMount] = new(0.5f, 1, 0.2f);
        e[(int)SoundEvent.Jet] = new(0.5f, 2, 0f);
        e[(int)SoundEvent.Slap] = new(0.55f, 3, 0f);
        e[(int)SoundEvent.KnockOut] = new(0.45f, 3, 0f);
        e[(int)SoundEvent.PoliceSiren] = new(0.45f, 1, 1f);
        e[(int)SoundEvent.Booster] = new(0.45f, 2, 0f);
        e[(int)SoundEvent.BarrierBreak] = new(0.5f, 2, 0f);
        e[(int)SoundEvent.Finish] = new(0.6f, 1, 0.5f);
        e[(int)SoundEvent.Medal] = new(0.6f, 1, 0.5f);
        e[(int)SoundEvent.CoinTick] = new(0.3f, 2, 0.07f);
        e[(int)SoundEvent.ButtonPress] = new(0.45f, 2, 0f);
        e[(int)SoundEvent.Purchase] = new(0.55f, 1, 0f);
        foreach (var entry in e)
            if (entry.Voices == 0) throw new InvalidOperationException("A sound event has no catalog row.");
        return e;
    }
}
