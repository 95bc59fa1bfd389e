using DashDerby.Engine.Audio;
using Xunit;

namespace DashDerby.Engine.Tests.Audio;

public class MusicDuckerTests
{
    // Down quickly when an effect starts, back slowly after it ends, so the music does not pump.
    [Theory]
    [InlineData(true, 0.1f, 0.45f, 0.50f)]
    [InlineData(true, 1f, 0.45f, 0.451f)]
    [InlineData(false, 0.1f, 0.45f, 0.60f)]
    [InlineData(false, 3f, 0.99f, 1f)]
    public void Update_GlidesToItsTarget_FastDownSlowUp(bool effects, float seconds, float min, float max)
    {
        var ducker = new MusicDucker();
        if (!effects) for (int i = 0; i < 60; i++) ducker.Update(1f / 60f, true);
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60f) ducker.Update(1f / 60f, effects);

        Assert.InRange(ducker.Gain, min, max);
    }
}
