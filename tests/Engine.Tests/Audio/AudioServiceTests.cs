/*
 * Checks the static AudioService: what it records in its history, what it passes on to an output,
 * and how volume, mute, distance and repeat spacing change that. xUnit makes a new instance of the
 * class for each test, so a fresh GameHost starts before each one and clears the recording left by
 * the last. The output survives a host start, so Dispose has to detach it. Tests that need an
 * output assign it themselves; the others run with none and look at the history alone.
 */
using System.Numerics;
using DashDerby.Engine.Audio;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Audio;

public class AudioServiceTests : IDisposable
{
    /// <summary>
    /// Started for its effect on the static service as much as for its frames: starting a host
    /// empties the histories and resets music and mute.
    /// </summary>
    readonly GameHost _host = GameHost.Start();
    readonly RecordingOutput _output = new();

    /// <summary>
    /// The output is static and a host start keeps it, so one left attached would reach the next
    /// test, including the one that needs none.
    /// </summary>
    public void Dispose() => AudioService.Output = null;

    /// <summary>
    /// The gain cases fit 1 + 0.05 × amount with a top of 1.5 (2 gives 1.1, 50 is capped); the loss
    /// cases fit 1 + 0.04 × amount (-5 gives 0.8). Splash ignores its amount.
    /// </summary>
    [Theory]
    [InlineData(SoundEvent.GateGain, 10f, 1.5f)]
    [InlineData(SoundEvent.GateGain, 2f, 1.1f)]
    [InlineData(SoundEvent.GateGain, 50f, 1.5f)]
    [InlineData(SoundEvent.GateLoss, -5f, 0.8f)]
    [InlineData(SoundEvent.GateLoss, -10f, 0.6f)]
    [InlineData(SoundEvent.Splash, 7f, 1f)]
    public void Play_RecordsTheEventWithItsCatalogGain_AndPitchByAmount(SoundEvent sound, float amount, float pitch)
    {
        AudioService.Output = _output;
        AudioService.Play(sound, amount);

        var call = Assert.Single(AudioService.History);
        Assert.Equal(sound, call.Event);
        Assert.Equal(pitch, call.Pitch, 4);
        Assert.Equal(SoundCatalog.Of(sound).Gain, call.Gain, 4);
        // Compared without tolerance: the output must get the very numbers that were recorded.
        Assert.Equal((sound, call.Gain, call.Pitch), Assert.Single(_output.Played));
    }

    /// <summary>
    /// A volume of 2 is heard as 1, so the volume is clamped at full. When muted, the call is still
    /// recorded, with gain 0, but does not reach the output.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(2f, false, 1f)]
    [InlineData(1f, true, 0f)]
    public void VolumeAndMute_ScaleWhatIsHeard_AndTheMusic(float volume, bool muted, float heard)
    {
        AudioService.Output = _output;
        AudioService.Volume = volume;
        AudioService.Muted = muted;
        AudioService.Play(SoundEvent.Finish);

        Assert.Equal(SoundCatalog.Of(SoundEvent.Finish).Gain * heard, Assert.Single(AudioService.History).Gain, 4);
        // The recorder starts at -1, so a match shows that the service really sent a music volume.
        Assert.Equal(heard, _output.MusicVolume, 4);
        if (muted) Assert.Empty(_output.Played);
        else Assert.Equal(SoundCatalog.Of(SoundEvent.Finish).Gain * heard, Assert.Single(_output.Played).Gain, 4);
    }

    [Fact]
    public void Play_WithoutAnOutput_OnlyRecords()
    {
        AudioService.Play(SoundEvent.Medal);
        AudioService.PlayMusic(MusicTrack.Race);

        Assert.Equal(SoundEvent.Medal, Assert.Single(AudioService.History).Event);
        Assert.Equal(MusicTrack.Race, Assert.Single(AudioService.MusicHistory).Track);
    }

    [Fact]
    public void Play_EveryFrame_IsSpacedByTheEventsShortestGap()
    {
        // Calls at frames 0, 5, 10 up to 55 get through, which makes 12; those in between are
        // dropped from the history too.
        for (int frame = 0; frame < 60; frame++)
        {
            AudioService.Play(SoundEvent.CoinTick);
            _host.RunFrame();
        }

        // 0.07 s between ticks at 1/60 s frames: every fifth frame.
        Assert.Equal(12, AudioService.Count(SoundEvent.CoinTick));
        var times = AudioService.History.Select(c => c.Time).ToArray();
        // Pairs each time with the next one; the small allowance covers rounding in the summed
        // frame times.
        Assert.All(times.Zip(times.Skip(1)), p => Assert.True(p.Second - p.First >= SoundCatalog.Of(SoundEvent.CoinTick).MinGap - 1e-4f));
    }

    /// <summary>
    /// Full gain up to FullGainDistance, then halved for each further HalfGainDistance: three of
    /// them give 0.5 × 0.5 × 0.5 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(AudioService.FullGainDistance, 1f)]
    [InlineData(AudioService.FullGainDistance + AudioService.HalfGainDistance, 0.5f)]
    [InlineData(AudioService.FullGainDistance + 3 * AudioService.HalfGainDistance, 0.125f)]
    public void PlayAt_FallsOffWithDistanceFromTheMainCamera(float distance, float factor)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Away from the origin, so a distance measured from the world origin instead of the camera
        // would differ.
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        AudioService.PlayAt(SoundEvent.Splash, camera.Transform.Position + new Vector3(0f, 0f, distance));

        Assert.Equal(SoundCatalog.Of(SoundEvent.Splash).Gain * factor, Assert.Single(AudioService.History).Gain, 4);
    }

    [Fact]
    public void HostStart_ClearsTheRecording_AndRestoresFullVolume_KeepingTheOutput()
    {
        AudioService.Output = _output;
        AudioService.PlayMusic(MusicTrack.Menu);
        AudioService.Play(SoundEvent.Slap);
        AudioService.Muted = true;

        GameHost.Start();

        Assert.Empty(AudioService.History);
        Assert.Empty(AudioService.MusicHistory);
        Assert.Equal(MusicTrack.None, AudioService.Music);
        Assert.False(AudioService.Muted);
        Assert.Equal(1f, _output.MusicVolume);
        // The first None is sent when the output is attached, Menu by PlayMusic, and the last None
        // by the host start.
        Assert.Equal([MusicTrack.None, MusicTrack.Menu, MusicTrack.None], _output.Music);
        Assert.Same(_output, AudioService.Output);
    }

    [Fact]
    public void History_PastItsCapacity_KeepsTheLatestCallsInOrder()
    {
        int total = AudioHistory.Capacity + 5;
        // No frame runs in between, so the sums below need both events to be free of a blocking
        // gap. The first five calls fall out, leaving i = 5, an odd one, as the oldest; the newest
        // is GateGain only while Capacity is even.
        for (int i = 0; i < total; i++) AudioService.Play(i % 2 == 0 ? SoundEvent.GateGain : SoundEvent.GateLoss, -(i % 7));

        Assert.Equal(AudioHistory.Capacity, AudioService.History.Count);
        Assert.Equal(SoundEvent.GateLoss, AudioService.History[0].Event);
        Assert.Equal(SoundCatalog.Pitch(SoundEvent.GateLoss, -(5 % 7)), AudioService.History[0].Pitch);
        Assert.Equal(SoundEvent.GateGain, AudioService.History[^1].Event);
        Assert.Equal(AudioService.History.Last(), AudioService.History[AudioHistory.Capacity - 1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioService.History[AudioHistory.Capacity]);
    }

    [Fact]
    public void Play_InSteadyState_AllocatesNothing()
    {
        AudioService.Output = new Mixer();
        // Warm-up: first-call work such as compiling and type set-up would otherwise be counted.
        for (int i = 0; i < 64; i++) { AudioService.Play(SoundEvent.GateGain, i % 10); _host.RunFrames(2); }
        // Only the calls are counted: the frames between them are the engine's, not the sound's.
        long allocated = 0;
        for (int i = 0; i < 64; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            AudioService.Play(SoundEvent.GateGain, i % 10);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            _host.RunFrames(2);
        }
        Assert.Equal(0, allocated);
        // 64 warm-up calls plus 64 measured ones: none was dropped, so the zero above was not
        // reached by skipping work.
        Assert.Equal(128, AudioService.Count(SoundEvent.GateGain));
    }
}
