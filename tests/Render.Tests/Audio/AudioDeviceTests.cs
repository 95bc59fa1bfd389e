using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Render.Tests.Audio;

public sealed class AudioDeviceTests
{
    // Test machines usually have no sound card: then the game must say so once and stay silent.
    // On a machine with one, the device opens, plays and closes without a line.
    [Fact]
    public void Open_WithOrWithoutADevice_NeverThrows_AndLogsAtMostOneLine()
    {
        var host = GameHost.Start();
        var lines = new List<(LogLevel Level, string Text)>();
        void Listen(LogLevel level, string text) => lines.Add((level, text));
        Log.Message += Listen;
        try
        {
            var output = RaylibAudioOutput.Open();
            AudioService.Output = output;
            AudioService.PlayMusic(MusicTrack.Race);
            AudioService.Play(SoundEvent.GateGain, 5f);
            host.RunFrames(3);
            output?.Update(Time.HeadlessDeltaTime);
            AudioService.Output = null;
            output?.Dispose();

            if (output is null) Assert.Matches(@"^No audio device \(.+\): the game runs without sound\.$", Assert.Single(lines).Text);
            else Assert.Empty(lines);
            Assert.Equal(SoundEvent.GateGain, Assert.Single(AudioService.History).Event);
        }
        finally
        {
            Log.Message -= Listen;
        }
    }
}
