using DashDerby.Engine.Audio;

namespace DashDerby.Engine.Tests.Audio;

// An output that remembers what reached it, to tell what the service sends from what it only records.
sealed class RecordingOutput : IAudioOutput
{
    public readonly List<(SoundEvent Sound, float Gain, float Pitch)> Played = new();
    public readonly List<MusicTrack> Music = new();
    public float MusicVolume = -1f;

    public void Play(SoundEvent sound, float gain, float pitch) => Played.Add((sound, gain, pitch));
    public void PlayMusic(MusicTrack track) => Music.Add(track);
    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void Update(float deltaSeconds) { }
}
