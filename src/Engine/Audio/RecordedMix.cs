namespace DashDerby.Engine.Audio;

/// <summary>
/// Renders what <see cref="AudioService"/> recorded to samples, the way an output would have
/// played it: each call starts on the <see cref="Mixer"/> at its recorded time with its recorded
/// gain and pitch, the music changes at its recorded times. Gives a headless race's soundtrack.
/// </summary>
public static class RecordedMix
{
    /// <summary>
    /// Mixes from time 0 to <paramref name="seconds"/> (unscaled seconds since the host started)
    /// and returns the mono samples at <see cref="Synth.SampleRate"/>. <paramref name="musicVolume"/>
    /// is the master volume the music played at (0 when muted).
    /// </summary>
    public static float[] Render(IReadOnlyList<AudioCall> calls, IReadOnlyList<MusicCall> music, float seconds,
        float musicVolume = 1f, SoundLibrary? library = null)
    {
        var mixer = new Mixer(library);
        mixer.SetMusicVolume(musicVolume);
        var output = new float[(int)(seconds * Synth.SampleRate)];
        int c = 0, m = 0, at = 0;
        while (at < output.Length)
        {
            int next = Math.Min(Start(calls, c, output.Length, x => x.Time), Start(music, m, output.Length, x => x.Time));
            mixer.Mix(output.AsSpan(at, next - at));
            at = next;
            for (; m < music.Count && SampleOf(music[m].Time) <= at; m++) mixer.PlayMusic(music[m].Track);
            for (; c < calls.Count && SampleOf(calls[c].Time) <= at; c++) mixer.Play(calls[c].Event, calls[c].Gain, calls[c].Pitch);
        }
        return output;
    }

    static int SampleOf(float time) => (int)MathF.Round(time * Synth.SampleRate);

    static int Start<T>(IReadOnlyList<T> list, int index, int end, Func<T, float> time) =>
        index < list.Count ? Math.Clamp(SampleOf(time(list[index])), 0, end) : end;
}
