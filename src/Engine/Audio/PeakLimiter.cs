namespace DashDerby.Engine.Audio;

/// <summary>
/// Keeps a mixed signal inside ±<see cref="Ceiling"/> so a crowd of sounds never clips: when a
/// frame would go over, the gain drops at once to fit it, then recovers towards 1 over
/// <c>releaseSeconds</c>. Allocation-free; one instance per stream, not thread-safe.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>The largest magnitude the output reaches.</summary>
    public const float Ceiling = 0.98f;

    readonly float _release;
    float _gain = 1f;

    /// <summary>A limiter for a stream of <paramref name="sampleRate"/> frames per second.</summary>
    public PeakLimiter(int sampleRate, float releaseSeconds = 0.2f) =>
        _release = 1f - MathF.Exp(-1f / (sampleRate * releaseSeconds));

    /// <summary>The gain applied to the last frame, 0..1 (1 = untouched).</summary>
    public float Gain => _gain;

    /// <summary>Limits <paramref name="samples"/> in place; <paramref name="channels"/> interleaved samples make one frame and share one gain.</summary>
    public void Process(Span<float> samples, int channels = 1)
    {
        for (int f = 0; f + channels <= samples.Length; f += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++) peak = Math.Max(peak, Math.Abs(samples[f + c]));
            float g = _gain + (1f - _gain) * _release;
            if (peak * g > Ceiling) g = Ceiling / peak;
            _gain = g;
            for (int c = 0; c < channels; c++) samples[f + c] *= g;
        }
    }
}
