using System.Numerics;

namespace DashDerby.Engine.Audio;

/// <summary>
/// The game's sound service. Behaviours name a <see cref="SoundEvent"/>; the service applies the
/// catalog (gain, pitch by amount, shortest gap), the master volume and mute, and the distance
/// to the main camera, records the call in <see cref="History"/>, and hands it to
/// <see cref="Output"/> when there is one. Headless hosts have no output, so they only record.
/// Process-wide like the rest of the engine: the host's start clears the history and the music,
/// and restores full volume unmuted; the output (set by the window) survives.
/// Call from the game thread; playing allocates nothing.
/// </summary>
public static class AudioService
{
    /// <summary>Sounds this close to the camera (metres) play at full gain.</summary>
    public const float FullGainDistance = 8f;
    /// <summary>Beyond <see cref="FullGainDistance"/>, the gain halves every this many metres further.</summary>
    public const float HalfGainDistance = 12f;
    /// <summary>Calls quieter than this are recorded but not sent to the output: far racers would only take voices.</summary>
    public const float MinAudibleGain = 0.01f;

    static readonly AudioHistory Calls = new();
    static readonly List<MusicCall> MusicCalls = new();
    static readonly float[] LastStart = NeverStarted();
    static IAudioOutput? _output;
    static float _volume = 1f;
    static bool _muted;

    /// <summary>The sounds played since the host started, in order (the last <see cref="AudioHistory.Capacity"/>).</summary>
    public static AudioHistory History => Calls;

    /// <summary>Every music change since the host started, in order.</summary>
    public static IReadOnlyList<MusicCall> MusicHistory => MusicCalls;

    /// <summary>The music asked for last.</summary>
    public static MusicTrack Music { get; private set; }

    /// <summary>The device; null makes the service record only. Setting it starts the current music on it at the current volume.</summary>
    public static IAudioOutput? Output
    {
        get => _output;
        set
        {
            _output = value;
            if (value is null) return;
            value.SetMusicVolume(EffectiveVolume);
            value.PlayMusic(Music);
        }
    }

    /// <summary>Master volume 0..1 (clamped) for effects and music.</summary>
    public static float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); _output?.SetMusicVolume(EffectiveVolume); }
    }

    /// <summary>When true nothing is heard; calls are still recorded, with gain 0.</summary>
    public static bool Muted
    {
        get => _muted;
        set { _muted = value; _output?.SetMusicVolume(EffectiveVolume); }
    }

    static float EffectiveVolume => _muted ? 0f : _volume;

    /// <summary>Plays <paramref name="sound"/> at full gain; <paramref name="amount"/> bends the pitch of events that have one (a gate's number).</summary>
    public static void Play(SoundEvent sound, float amount = 0f) => Start(sound, amount, 1f);

    /// <summary>Plays <paramref name="sound"/> from <paramref name="position"/> (world metres): quieter the farther it is from the main camera.</summary>
    public static void PlayAt(SoundEvent sound, Vector3 position, float amount = 0f) =>
        Start(sound, amount, DistanceGain(position));

    /// <summary>Loops <paramref name="track"/>; asking for the track already playing changes nothing.</summary>
    public static void PlayMusic(MusicTrack track)
    {
        if (track == Music) return;
        Music = track;
        MusicCalls.Add(new MusicCall(Time.UnscaledTime, track));
        _output?.PlayMusic(track);
    }

    /// <summary>How many recorded calls played <paramref name="sound"/>.</summary>
    public static int Count(SoundEvent sound)
    {
        int n = 0;
        for (int i = 0; i < Calls.Count; i++) if (Calls[i].Event == sound) n++;
        return n;
    }

    /// <summary>The gain of a sound at <paramref name="position"/>, 0..1, from the main camera's distance; 1 without a camera.</summary>
    public static float DistanceGain(Vector3 position)
    {
        var camera = Camera.Main;
        if (camera is null) return 1f;
        float beyond = Vector3.Distance(camera.Transform.Position, position) - FullGainDistance;
        return beyond <= 0f ? 1f : MathF.Pow(0.5f, beyond / HalfGainDistance);
    }

    static void Start(SoundEvent sound, float amount, float distanceGain)
    {
        var entry = SoundCatalog.Of(sound);
        float now = Time.UnscaledTime;
        ref float last = ref LastStart[(int)sound];
        if (now - last < entry.MinGap) return;
        last = now;
        float gain = entry.Gain * distanceGain * EffectiveVolume;
        float pitch = SoundCatalog.Pitch(sound, amount);
        Calls.Add(new AudioCall(now, sound, gain, pitch));
        if (gain >= MinAudibleGain) _output?.Play(sound, gain, pitch);
    }

    static float[] NeverStarted()
    {
        var starts = new float[SoundCatalog.Count];
        Array.Fill(starts, float.NegativeInfinity);
        return starts;
    }

    internal static void Reset()
    {
        Calls.Clear();
        MusicCalls.Clear();
        Array.Fill(LastStart, float.NegativeInfinity);
        Music = MusicTrack.None;
        _volume = 1f;
        _muted = false;
        _output?.PlayMusic(MusicTrack.None);
        _output?.SetMusicVolume(1f);
    }
}
