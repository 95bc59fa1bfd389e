/*
 * Checks that RecordedMix.Render turns lists of timed sound and music calls into one buffer, by
 * measuring the peak in windows before, at and after each recorded start.
 */
using DashDerby.Engine.Audio;
using Xunit;

namespace DashDerby.Engine.Tests.Audio;

public class RecordedMixTests
{
    static float Peak(float[] s, float from, float to) =>
        s.AsSpan((int)(from * Synth.SampleRate), (int)((to - from) * Synth.SampleRate)).ToArray().Max(Math.Abs);

    [Fact]
    public void Render_StartsEachSoundAndTheMusicAtItsRecordedTime()
    {
        AudioCall[] calls = [new(0.5f, SoundEvent.Slap, 1f, 1f), new(1.5f, SoundEvent.Finish, 0.6f, 1f)];
        MusicCall[] music = [new(2f, MusicTrack.Menu)];

        var s = RecordedMix.Render(calls, music, 3f);

        Assert.Equal(3 * Synth.SampleRate, s.Length);
        // Exact zero: nothing may sound before its time.
        Assert.Equal(0f, Peak(s, 0f, 0.49f));
        Assert.True(Peak(s, 0.5f, 0.55f) > 0.5f);
        Assert.Equal(0f, Peak(s, 0.7f, 1.49f));
        Assert.True(Peak(s, 1.5f, 1.6f) > 0.3f);
        Assert.True(Peak(s, 2.5f, 3f) > 0.1f, "the music plays from 2 s");
        // Starts 22050 samples after 2 s, when Finish has died away, so only music could be heard.
        Assert.Equal(0f, RecordedMix.Render(calls, music, 3f, musicVolume: 0f).AsSpan(2 * Synth.SampleRate + 44100 / 2).ToArray().Max(Math.Abs));
    }
}
