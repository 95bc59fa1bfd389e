namespace DashDerby.Engine.Audio;

/// <summary>
/// Every synthesised buffer, made once: one per <see cref="SoundEvent"/> and one loop per
/// <see cref="MusicTrack"/>. Building it takes a few tens of milliseconds, so outputs make it at
/// start-up (<see cref="Shared"/>), never while a race runs.
/// </summary>
public sealed class SoundLibrary
{
    readonly float[][] _effects;
    readonly float[][] _music;

    /// <summary>Synthesises everything.</summary>
    public SoundLibrary()
    {
        _effects = new float[SoundCatalog.Count][];
        for (int i = 0; i < _effects.Length; i++) _effects[i] = SoundRecipes.Make((SoundEvent)i);
        var tracks = Enum.GetValues<MusicTrack>();
        _music = new float[tracks.Length][];
        foreach (var t in tracks) _music[(int)t] = MusicComposer.Make(t);
    }

    static SoundLibrary? _shared;

    /// <summary>The one library of the process, made on first use.</summary>
    public static SoundLibrary Shared => _shared ??= new SoundLibrary();

    /// <summary>The samples of <paramref name="sound"/> (peak 1, mono, <see cref="Synth.SampleRate"/>). Do not modify.</summary>
    public float[] Effect(SoundEvent sound) => _effects[(int)sound];

    /// <summary>One loop of <paramref name="track"/>; empty for <see cref="MusicTrack.None"/>. Do not modify.</summary>
    public float[] Music(MusicTrack track) => _music[(int)track];

    /// <summary>Seconds <paramref name="sound"/> lasts at playback rate <paramref name="pitch"/>.</summary>
    public float Duration(SoundEvent sound, float pitch = 1f) => Effect(sound).Length / (Synth.SampleRate * pitch);
}
