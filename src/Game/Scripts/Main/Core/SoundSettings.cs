using DashDerby.Engine;
using DashDerby.Engine.Audio;

namespace DashDerby.Game;

// Volume and mute live in the store; the sound service follows them. Read at every start of
// "Main"; the M key and the settings panel change them through here so the store stays right.
public static class SoundSettings
{
    public static void Apply()
    {
        AudioService.Volume = Math.Clamp(KeyValueStore.GetFloat(SettingKeys.Volume, SettingKeys.DefaultVolume), 0f, 1f);
        AudioService.Muted = KeyValueStore.GetInt(SettingKeys.Mute) != 0;
    }

    public static void SetVolume(float volume)
    {
        AudioService.Volume = volume;
        KeyValueStore.SetFloat(SettingKeys.Volume, AudioService.Volume);
    }

    public static void SetMute(bool muted)
    {
        AudioService.Muted = muted;
        KeyValueStore.SetInt(SettingKeys.Mute, muted ? 1 : 0);
    }

    public static void ToggleMute()
    {
        SetMute(!AudioService.Muted);
        Log.Info(AudioService.Muted ? "sound muted" : "sound on");
    }
}
