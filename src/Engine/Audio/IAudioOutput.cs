namespace DashDerby.Engine.Audio;

/// <summary>
/// A device that makes the sounds <see cref="AudioService"/> asks for: the Raylib speakers in the
/// window, the software <see cref="Mixer"/> when rendering to a file. Headless hosts have none.
/// Called on the game thread only.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="sound"/> at <paramref name="gain"/> (0..1, master volume included) and playback rate <paramref name="pitch"/>.</summary>
    void Play(SoundEvent sound, float gain, float pitch);

    /// <summary>Loops <paramref name="track"/> from its start, replacing the one playing; <see cref="MusicTrack.None"/> stops the music.</summary>
    void PlayMusic(MusicTrack track);

    /// <summary>The music's volume before ducking: the master volume, 0 when muted.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Once a frame after the game's frame, with the frame's unscaled seconds: feeds streams and ducks the music.</summary>
    void Update(float deltaSeconds);
}
