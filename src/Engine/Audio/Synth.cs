namespace DashDerby.Engine.Audio;

/// <summary>
/// Adds simple voices into a mono sample buffer at <see cref="SampleRate"/>: tones with a pitch
/// sweep and an attack/decay envelope, and filtered noise. Pure and deterministic: the same
/// calls give the same samples on every machine (noise comes from a seeded xorshift).
/// Times and durations are seconds; frequencies Hz; a voice past the buffer's end is cut.
/// </summary>
public static class Synth
{
    /// <summary>Samples per second of every synthesised buffer.</summary>
    public const int SampleRate = 44100;

    /// <summary>A buffer of <paramref name="seconds"/> of silence.</summary>
    public static float[] Buffer(float seconds) => new float[(int)MathF.Ceiling(seconds * SampleRate)];

    /// <summary>
    /// Adds a tone from <paramref name="fromHz"/> to <paramref name="toHz"/> (exponential sweep)
    /// starting at <paramref name="start"/>, lasting <paramref name="duration"/>; the envelope rises
    /// over <paramref name="attack"/> seconds and falls as (1 − t)^<paramref name="decay"/>.
    /// </summary>
    public static void Tone(float[] buffer, float start, float duration, float fromHz, float toHz,
        Waveform shape, float gain, float attack = 0.005f, float decay = 1f)
    {
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        double phase = 0;
        double ratio = toHz / fromHz;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            double t = (double)i / count;
            double hz = fromHz * Math.Pow(ratio, t);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            buffer[first + i] += (float)(Oscillator(shape, phase) * Envelope(i, count, attack, decay)) * gain;
        }
    }

    /// <summary>
    /// Adds noise over <paramref name="duration"/> seconds from <paramref name="start"/>.
    /// <paramref name="smoothing"/> 0..1 low-passes it (0 white, 0.9 a dull rumble); a negative
    /// value high-passes it (hats, cracks). <paramref name="seed"/> picks the noise.
    /// </summary>
    public static void Noise(float[] buffer, float start, float duration, float gain, float smoothing,
        uint seed = 1, float attack = 0.002f, float decay = 2f)
    {
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        uint state = seed * 2654435761u | 1u;
        float low = 0f, previous = 0f;
        float keep = Math.Abs(smoothing);
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            low = low * keep + white * (1f - keep);
            float sample = smoothing >= 0f ? low : white - previous;
            previous = white;
            buffer[first + i] += sample * (float)Envelope(i, count, attack, decay) * gain;
        }
    }

    /// <summary>Scales <paramref name="buffer"/> so its largest magnitude is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 1f)
    {
        float max = 0f;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max <= 0f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    static double Oscillator(Waveform shape, double phase) => shape switch
    {
        Waveform.Sine => Math.Sin(phase * 2 * Math.PI),
        Waveform.Square => phase < 0.5 ? 0.7 : -0.7,
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        _ => 2 * phase - 1,
    };

    static double Envelope(int i, int count, float attack, float decay)
    {
        double t = (double)i / SampleRate;
        double rise = attack > 0 ? Math.Min(1, t / attack) : 1;
        return rise * Math.Pow(1 - (double)i / count, decay);
    }
}
