/*
 * Checks that PeakLimiter holds loud signals under its ceiling, leaves quiet ones alone and lets
 * its gain recover. Process changes the array in place, and the gain carries over from one call to
 * the next.
 */
using DashDerby.Engine.Audio;
using Xunit;

namespace DashDerby.Engine.Tests.Audio;

public class PeakLimiterTests
{
    static float[] Sine(float amplitude, int count) =>
        Enumerable.Range(0, count).Select(i => amplitude * MathF.Sin(i * 0.05f)).ToArray();

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(1, 8f)]
    [InlineData(2, 3f)]
    public void LoudSignal_StaysInsideTheCeiling(int channels, float amplitude)
    {
        var limiter = new PeakLimiter(44100);
        var s = Sine(amplitude, 44100);
        limiter.Process(s, channels);
        Assert.True(s.Max(Math.Abs) <= PeakLimiter.Ceiling + 1e-6f, $"{s.Max(Math.Abs)}");
        // Limited, not simply turned down too far.
        Assert.True(s.Max(Math.Abs) > 0.9f);
    }

    [Fact]
    public void QuietSignal_PassesUntouched_AndTheGainRecoversAfterABurst()
    {
        var limiter = new PeakLimiter(44100, releaseSeconds: 0.05f);
        var quiet = Sine(0.5f, 1000);
        // Process overwrites its input, so the comparison needs a copy made beforehand.
        var copy = quiet.ToArray();
        limiter.Process(quiet);
        Assert.Equal(copy, quiet);

        limiter.Process(Sine(4f, 2000));
        // Holding an amplitude of 4 near 1 takes a gain of about 0.25.
        Assert.True(limiter.Gain < 0.3f);
        // One second of silence is 20 release times.
        limiter.Process(new float[44100]);
        Assert.True(limiter.Gain > 0.999f, $"{limiter.Gain}");
    }
}
