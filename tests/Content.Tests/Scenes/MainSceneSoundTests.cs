/*
 * Follows the sound from the menu into the race: menu music at the default volume, the mute key
 * pressed twice, then race music and one go sound.
 */
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The sound wiring of the real "Main" scene: menu music, race music, the M key.
public class MainSceneSoundTests
{
    [Fact]
    public void MKey_TogglesMute_AndKeepsItInTheStore()
    {
        var input = new ScriptedInput();
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, Input = input });
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Equal(MusicTrack.Menu, AudioService.Music);
        Assert.Equal(SettingKeys.DefaultVolume, AudioService.Volume);

        foreach (bool muted in new[] { true, false })
        {
            // A frame down and a frame up make each pass a new press; the first mutes, the second
            // unmutes.
            input.SetKey(Key.M, true);
            host.RunFrame();
            input.SetKey(Key.M, false);
            host.RunFrame();
            Assert.Equal(muted, AudioService.Muted);
            // The fallback of -1 tells a missing entry from a stored 0.
            Assert.Equal(muted ? 1 : 0, KeyValueStore.GetInt(SettingKeys.Mute, -1));
        }

        A.GC.Play();
        host.RunFrame();
        Assert.Equal(MusicTrack.Race, AudioService.Music);
        Assert.Equal(1, AudioService.Count(SoundEvent.CountdownGo));
    }
}
