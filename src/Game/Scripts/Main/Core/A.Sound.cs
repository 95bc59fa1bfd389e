using System.Numerics;
using DashDerby.Engine.Audio;

namespace DashDerby.Game;

// Sound shortcuts: one line at the place where the thing happens.
public static partial class A
{
    // A sound the player makes or hears at full gain; amount is a gate's number where it has one.
    public static void Sound(SoundEvent e, float amount = 0f) => AudioService.Play(e, amount);

    // A sound from somewhere on the track (a computer racer): quieter when far from the camera.
    public static void Sound(SoundEvent e, Vector3 at, float amount = 0f) => AudioService.PlayAt(e, at, amount);

    public static void Music(MusicTrack track) => AudioService.PlayMusic(track);
}
