/*
 * Checks the generated audio data: the effect sounds in the library, the composed music loops and
 * the WAV encoding. The effect test also uses the encoder, to turn sample arrays into text it can
 * compare.
 */
using DashDerby.Engine.Audio;
using Xunit;

namespace DashDerby.Engine.Tests.Audio;

public class SynthesisTests
{
    [Fact]
    public void EveryEvent_HasItsOwnShortSound_NormalisedAndFinite()
    {
        var library = SoundLibrary.Shared;
        var seen = new HashSet<string>();
        foreach (var e in Enum.GetValues<SoundEvent>())
        {
            var s = library.Effect(e);
            Assert.InRange(s.Length / (float)Synth.SampleRate, 0.03f, 2f);
            Assert.All(s, x => Assert.True(float.IsFinite(x)));
            Assert.Equal(1f, s.Max(Math.Abs), 4);
            // Arrays compare by reference, so the encoded text stands in for the content; Add
            // returns false on a repeat.
            Assert.True(seen.Add(Convert.ToBase64String(WavFile.Encode(s))), $"{e} sounds like another event");
        }
    }

    [Theory]
    [InlineData(MusicTrack.Menu)]
    [InlineData(MusicTrack.Race)]
    public void MusicLoop_IsSixteenBeatsLong_AndTheSameEveryTime(MusicTrack track)
    {
        var a = MusicComposer.Make(track);
        // 16 beats at 60 / tempo seconds each, rounded up to whole samples: at 120 beats a minute,
        // 8 s.
        Assert.Equal((int)MathF.Ceiling(16 * 60f / MusicComposer.Tempo(track) * Synth.SampleRate), a.Length);
        Assert.Equal(a, MusicComposer.Make(track));
        Assert.Empty(MusicComposer.Make(MusicTrack.None));
    }

    [Fact]
    public void WavFile_HoldsTheSamplesAs16BitPcm()
    {
        var bytes = WavFile.Encode([0f, 0.5f, -1f, 2f], 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // Samples are scaled by 32767 and rounded, so 0.5 (16383.5) becomes 16384, and 2 is
        // clamped to full scale. They follow the 44-byte header, two bytes each, hence the data
        // size of 8.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i)));
    }
}
