/*
 * Plays one seeded, autoplayed level through App.Run, then checks the sounds AudioService recorded
 * and the WAV file mixed from the same run. Run can write a store first, which lets a test set
 * volume and mute before the game reads them. AudioService's record is static, shared by the whole
 * process, so the assertions read it straight after their own run.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using DashDerby.Engine.Audio;
using Xunit;

namespace DashDerby.Tests;

// The sounds of a whole autoplayed level through the real flow, as the sound service recorded
// them, and the same run mixed into a WAV file.
public class RaceSoundTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("dashderby-sound-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string Run(string? storeJson = null, params string[] extra)
    {
        string store = Path.Combine(_dir, "store.json");
        if (storeJson is not null) File.WriteAllText(store, storeJson);
        var output = new StringWriter();
        int code = App.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "1", "--store", store, .. extra], output, new StringWriter());
        Assert.Equal(0, code);
        return output.ToString();
    }

    [Fact]
    public void AutoplayOneLevel_SoundsItsEvents_AndMixesThemIntoAWav()
    {
        string wav = Path.Combine(_dir, "race.wav");
        string text = Run(null, "--sound-wav", wav);
        var calls = AudioService.History;

        // Compares the whole list, so a track started twice or in the other order fails too.
        Assert.Equal([MusicTrack.Menu, MusicTrack.Race], AudioService.MusicHistory.Select(m => m.Track));
        foreach (var e in new[] { SoundEvent.ButtonPress, SoundEvent.CountdownGo, SoundEvent.Finish, SoundEvent.CoinTick })
            Assert.True(AudioService.Count(e) > 0, $"no {e} in {string.Join(", ", calls.Select(c => c.Event).Distinct())}");
        bool won = text.Contains("LevelCompleted place", StringComparison.Ordinal);
        Assert.Equal(won ? 1 : 0, AudioService.Count(SoundEvent.Medal));

        // The runner's gates, in the order the log lists them, each pitched by its number.
        var runnerGates = Regex.Matches(text, @"^gate ([+-]?\d+)", RegexOptions.Multiline)
            .Select(m => float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        // Gains are matched as exact floats, so the expected value must be the same product of
        // catalogue gain and volume. The filter goes by gain and not by racer, which is why the
        // count below is only a minimum.
        var fullGainGates = calls.Where(c => c.Event is SoundEvent.GateGain or SoundEvent.GateLoss
            && c.Gain == SoundCatalog.Of(c.Event).Gain * SettingsVolume).ToList();
        Assert.NotEmpty(runnerGates);
        Assert.True(fullGainGates.Count >= runnerGates.Count, $"{fullGainGates.Count} full-gain gate sounds, {runnerGates.Count} runner gates");
        foreach (var amount in runnerGates.Distinct())
        {
            var sound = amount > 0 ? SoundEvent.GateGain : SoundEvent.GateLoss;
            Assert.Contains(calls, c => c.Event == sound && c.Pitch == SoundCatalog.Pitch(sound, amount));
        }
        // At least one sound, of whatever event, must have been played below its full gain.
        Assert.Contains(calls, c => c.Gain < SoundCatalog.Of(c.Event).Gain * SettingsVolume);

        var bytes = File.ReadAllBytes(wav);
        // In a plain 44-byte WAV header the data size stands at byte 40. Samples take two bytes
        // each, so 88200 bytes give 44100 samples; dividing by the rate alone below takes the file
        // as one channel.
        int samples = BitConverter.ToInt32(bytes, 40) / 2;
        Assert.InRange(samples / (float)Synth.SampleRate, 20f, 300f);
        // Widened to int before Abs, because Math.Abs throws on a short of -32768. As an int it
        // becomes 32768, which the clipping check below rejects.
        var pcm = Enumerable.Range(0, samples).Select(i => Math.Abs((int)BitConverter.ToInt16(bytes, 44 + 2 * i))).ToArray();
        Assert.True(pcm.Max() > 8000, "the race is heard");
        Assert.True(pcm.Max() < short.MaxValue, "and never clips");
    }

    // A fresh store holds no volume, so the default applies.
    const float SettingsVolume = Game.SettingKeys.DefaultVolume;

    /// <summary>
    /// The muted case keeps its stored volume of 1 and is heard at 0: mute must not overwrite the
    /// volume.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(1f, 1, 0f)]
    public void StoredVolumeAndMute_AreWhatTheRaceIsHeardAt(float volume, int mute, float heard)
    {
        // Holds only the two sections the test needs; the game must read a store without a version
        // or strings.
        string store = JsonSerializer.Serialize(new
        {
            ints = new Dictionary<string, int> { [Game.SettingKeys.Mute] = mute },
            floats = new Dictionary<string, float> { [Game.SettingKeys.Volume] = volume },
        });
        Run(store);

        Assert.Equal(volume, AudioService.Volume);
        Assert.Equal(mute == 1, AudioService.Muted);
        // First throws when no Finish was recorded, so a muted race must still record the event,
        // with gain 0.
        var finish = AudioService.History.First(c => c.Event == SoundEvent.Finish);
        Assert.Equal(SoundCatalog.Of(SoundEvent.Finish).Gain * heard, finish.Gain, 4);
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "store.json")));
        Assert.Equal(mute, saved.RootElement.GetProperty("ints").GetProperty(Game.SettingKeys.Mute).GetInt32());
    }
}
