namespace DashDerby.Engine.Audio;

/// <summary>
/// One sound the game played, as <see cref="AudioService"/> recorded it.
/// <paramref name="Time"/> is unscaled seconds since the host started; <paramref name="Gain"/>
/// is what reached the speakers (master volume and distance included, 0 when muted);
/// <paramref name="Pitch"/> is a playback-rate factor (1 = as synthesised).
/// </summary>
public readonly record struct AudioCall(float Time, SoundEvent Event, float Gain, float Pitch);

/// <summary>A change of music track at <paramref name="Time"/> unscaled seconds since the host started.</summary>
public readonly record struct MusicCall(float Time, MusicTrack Track);
