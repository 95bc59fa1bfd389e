/*
 * Checks the Mixer by rendering blocks of samples and looking at their peak, loudness or exact
 * values, and at the number of active voices. A sound is started with Play, but time moves only
 * through Mix: a block of SampleRate samples is one second, so block lengths decide how far voices
 * and ducking get. Each test makes its own mixers, which keep the playing state, over one shared
 * library of sounds. Plays without a Mix between them start on the same sample and add up in
 * phase.
 */
using DashDerby.Engine.Audio;
using Xunit;

namespace DashDerby.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Shared with the mixers, so a test can compute expected output from the same sample arrays
    /// they play.
    /// </summary>
    static readonly SoundLibrary Library = SoundLibrary.Shared;

    static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (var x in s) p = Math.Max(p, Math.Abs(x));
        return p;
    }

    /// <summary>
    /// Sums in double to keep precision over a long block. An empty span would give NaN, so callers
    /// pass at least one sample.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(60)]
    public void ManyRacersThroughGatesAtOnce_OverTheMusic_NeverClip(int racers)
    {
        var mixer = new Mixer(Library);
        mixer.PlayMusic(MusicTrack.Race);
        var output = new float[Synth.SampleRate];
        for (int r = 0; r < racers; r++)
        {
            mixer.Play(r % 2 == 0 ? SoundEvent.GateGain : SoundEvent.GateLoss, 1f, 1f);
            mixer.Play(SoundEvent.Stumble, 1f, 1f);
            // Walks through the catalog, so the enum values have to run from 0 without gaps.
            mixer.Play((SoundEvent)(r % SoundCatalog.Count), 1f, 1f);
        }
        mixer.Mix(output);

        Assert.True(Peak(output) <= 1f, $"peak {Peak(output)}");
        // The lower bound rules out passing by silence.
        Assert.True(Peak(output) > 0.3f, $"peak {Peak(output)}: the mix is there");
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    public void OneVoice_IsItsSamplesTimesItsGain_ReadAtItsPitch(float pitch, float gain)
    {
        var mixer = new Mixer(Library);
        var samples = Library.Effect(SoundEvent.Pickup);
        mixer.Play(SoundEvent.Pickup, gain, pitch);
        var output = new float[1000];
        mixer.Mix(output);

        // Linear interpolation between neighbours: at pitch 0.5, output 3 reads position 1.5,
        // halfway between samples 1 and 2. At pitch 1 the last step reads index 1000, so the sound
        // must have at least 1001 samples.
        for (int i = 0; i < output.Length; i++)
        {
            float at = i * pitch;
            int k = (int)at;
            float expected = (samples[k] + (samples[k + 1] - samples[k]) * (at - k)) * gain;
            Assert.Equal(expected, output[i], 5);
        }
    }

    [Fact]
    public void AFullEvent_CutsItsQuietestCopy_ForANewOne()
    {
        var single = new Mixer(Library);
        single.Play(SoundEvent.GateGain, 0.05f, 1f);
        var reference = new float[2000];
        single.Mix(reference);

        // Far racers' copies are quiet: the runner's new gate must not be the one lost.
        var mixer = new Mixer(Library);
        // The first four fill the event's voices; the fifth has to replace the one at 0.01.
        foreach (var gain in new[] { 0.05f, 0.01f, 0.05f, 0.05f, 0.05f }) mixer.Play(SoundEvent.GateGain, gain, 1f);
        var output = new float[2000];
        mixer.Mix(output);

        // Four copies at 0.05 in step peak at 4 times the reference. Had a louder copy been cut or
        // the new one refused, 0.16 in total would give only 3.2 times.
        Assert.Equal(4 * reference.Max(Math.Abs), output.Max(Math.Abs), 4);
    }

    [Fact]
    public void AFullEvent_OfEqualCopies_CutsTheOldest()
    {
        var mixer = new Mixer(Library);
        var step = new float[Synth.SampleRate / 20];
        // The copies start 0.05 s apart, at 0, 0.05, 0.10 and 0.15 s, so they are equally loud but
        // differ in age.
        for (int copy = 0; copy < 4; copy++)
        {
            mixer.Play(SoundEvent.GateGain, 0.1f, 1f);
            mixer.Mix(step);
        }
        mixer.Play(SoundEvent.GateGain, 0.1f, 1f);

        // The first copy, 0.2 s into its 0.26 s, is gone; the rest outlive the next 0.07 s.
        mixer.Mix(new float[Synth.SampleRate * 7 / 100]);
        // Had a younger copy been cut, the first would have ended by itself at 0.26 s, leaving 3
        // voices at 0.27 s.
        Assert.Equal(4, mixer.ActiveVoices);
    }

    [Fact]
    public void Voices_AreCappedPerEventAndInAll()
    {
        var mixer = new Mixer(Library);
        for (int i = 0; i < 12; i++) mixer.Play(SoundEvent.GateGain, 0.5f, 1f);
        Assert.Equal(SoundCatalog.Of(SoundEvent.GateGain).Voices, mixer.ActiveVoices);

        // Three rounds over the events ask for more voices than the mixer has, so the overall cap
        // applies and not just the one per event.
        for (int round = 0; round < 3; round++)
            foreach (var e in Enum.GetValues<SoundEvent>()) mixer.Play(e, 0.5f, 1f);
        Assert.Equal(Mixer.MaxVoices, mixer.ActiveVoices);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Pitch_IsThePlaybackRate_SoTheSoundEndsSoonerOrLater(float pitch)
    {
        var mixer = new Mixer(Library);
        mixer.Play(SoundEvent.Medal, 1f, pitch);
        // Length in output samples: at pitch 2 the sound is read twice as fast and lasts half as
        // long. The two blocks stop 300 samples before and 300 after this end, which leaves room
        // for rounding.
        int length = (int)(Library.Effect(SoundEvent.Medal).Length / pitch);

        mixer.Mix(new float[length - 300]);
        Assert.Equal(1, mixer.ActiveVoices);
        mixer.Mix(new float[600]);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void Music_DucksUnderAnEffect_AndComesBack()
    {
        var mixer = new Mixer(Library);
        mixer.PlayMusic(MusicTrack.Menu);
        var block = new float[Synth.SampleRate / 10];
        mixer.Mix(block);
        Assert.Equal(1f, mixer.MusicDuckGain, 2);

        // Almost inaudible on purpose: ducking follows an effect being active, not how loud it is.
        mixer.Play(SoundEvent.PoliceSiren, 0.01f, 1f);
        mixer.Mix(block);
        mixer.Mix(block);
        Assert.Equal(MusicDucker.DuckedGain, mixer.MusicDuckGain, 2);

        // Four seconds, enough for the siren to end and for the slow way back up.
        for (int i = 0; i < 40; i++) mixer.Mix(block);
        Assert.Equal(0, mixer.ActiveVoices);
        Assert.Equal(1f, mixer.MusicDuckGain, 2);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void MusicVolume_ScalesTheMusic(float volume)
    {
        var loud = new Mixer(Library);
        var quiet = new Mixer(Library);
        loud.PlayMusic(MusicTrack.Race);
        quiet.PlayMusic(MusicTrack.Race);
        quiet.SetMusicVolume(volume);
        var a = new float[Synth.SampleRate];
        var b = new float[Synth.SampleRate];
        loud.Mix(a);
        quiet.Mix(b);

        // Makes sure there is music to compare; a silent track would leave the ratio below without
        // meaning.
        Assert.True(Rms(a) > 0.02f);
        Assert.Equal(volume, Rms(b) / Rms(a), 3);
    }

    [Fact]
    public void PlayAndMix_InSteadyState_AllocateNothing()
    {
        var mixer = new Mixer(Library);
        mixer.PlayMusic(MusicTrack.Race);
        var block = new float[735];
        // The first round plays every event once, so first-call work (type set-up, the runtime's
        // own tiering) is done before the bytes are counted.
        PlayRound(mixer, block);
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayRound(mixer, block);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static void PlayRound(Mixer mixer, float[] block)
    {
        // Plays and mixes in turn, so voices keep starting and ending. 100 steps reach the whole
        // catalog as long as it has at most 100 events.
        for (int i = 0; i < 100; i++)
        {
            mixer.Play((SoundEvent)(i % SoundCatalog.Count), 0.5f, 1.2f);
            mixer.Mix(block);
        }
    }
}
