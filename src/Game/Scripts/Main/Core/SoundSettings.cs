using DashDerby.Engine;
using DashDerby.Engine.Audio;

namespace DashDerby.Game;

// Volume and mute live in the store; the sound service follows them. Applied with the other
// desktop settings (every scene start, the settings panel's SAVE and CLEAR); the M key changes
// mute through here so the store stays right.
public static class SoundSettings
{
    public static void Apply()
    {
        AudioService.Volume = Math.Clamp(KeyValueStore.GetFloat(SettingKeys.Volume, SettingKeys.DefaultVolume), 0f, 1f);
        AudioService.Muted = KeyValueStore.GetInt(SettingKeys.Mute) != 0;
    }

    public static void ToggleMute()
    {
        AudioService.Muted = !AudioService.Muted;
        KeyValueStore.SetInt(SettingKeys.Mute, AudioService.Muted ? 1 : 0);
        Log.Info(AudioService.Muted ? "sound muted" : "sound on");
    }
}
