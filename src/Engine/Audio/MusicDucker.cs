namespace DashDerby.Engine.Audio;

/// <summary>
/// Lowers the music while effects sound and brings it back after: the music's gain glides to
/// <see cref="DuckedGain"/> in about <see cref="AttackSeconds"/> when an effect plays and back to
/// 1 in about <see cref="ReleaseSeconds"/> after the last one ends.
/// </summary>
public sealed class MusicDucker
{
    /// <summary>The music's gain under effects.</summary>
    public const float DuckedGain = 0.45f;
    /// <summary>Time constant of going down, seconds.</summary>
    public const float AttackSeconds = 0.04f;
    /// <summary>Time constant of coming back, seconds.</summary>
    public const float ReleaseSeconds = 0.5f;

    /// <summary>The music's current gain, <see cref="DuckedGain"/>..1.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Advances <paramref name="deltaSeconds"/>; <paramref name="effectsPlaying"/> says whether any effect sounds now. Returns <see cref="Gain"/>.</summary>
    public float Update(float deltaSeconds, bool effectsPlaying)
    {
        float target = effectsPlaying ? DuckedGain : 1f;
        float tau = target < Gain ? AttackSeconds : ReleaseSeconds;
        Gain += (target - Gain) * (1f - MathF.Exp(-deltaSeconds / tau));
        return Gain;
    }
}
