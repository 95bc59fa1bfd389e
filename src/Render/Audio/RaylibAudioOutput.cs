using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// The speakers, through Raylib's audio device. At opening every synthesised sound of
/// <see cref="SoundLibrary.Shared"/> is loaded with as many aliases as its catalog row allows
/// copies, and each music loop as a looping stream; playing then only picks an alias (a free
/// one, else the quietest, so far racers give way to the runner) and allocates nothing. A <see cref="PeakLimiter"/> sits on
/// Raylib's final mix (it runs on the audio thread), so a crowd of sounds does not clip; the
/// music's volume is lowered while effects sound. Without a device <see cref="Open"/> logs one
/// line and returns null: the game runs silent.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // Raylib's device mixes stereo floats; touched only by the audio thread once attached.
    static readonly PeakLimiter Limiter = new(Synth.SampleRate);

    readonly SoundLibrary _library;
    readonly Sound[][] _voices;
    readonly float[][] _gains;
    readonly Music[] _music;
    readonly byte*[] _musicData;
    readonly MusicDucker _ducker = new();
    int _track;
    float _volume = 1f, _clock, _busyUntil;

    RaylibAudioOutput(SoundLibrary library)
    {
        _library = library;
        _voices = new Sound[SoundCatalog.Count][];
        _gains = new float[SoundCatalog.Count][];
        for (int i = 0; i < _voices.Length; i++)
        {
            _voices[i] = LoadVoices((SoundEvent)i);
            _gains[i] = new float[_voices[i].Length];
        }
        var tracks = Enum.GetValues<MusicTrack>();
        _music = new Music[tracks.Length];
        _musicData = new byte*[tracks.Length];
        foreach (var t in tracks) if (t != MusicTrack.None) LoadMusic(t);
        Raylib.AttachAudioMixedProcessor(&LimitMix);
    }

    /// <summary>Opens the audio device and loads every sound, or logs one line and returns null when there is no device. Call after the window is open, once.</summary>
    public static RaylibAudioOutput? Open()
    {
        if (!AudioProbe.IsDeviceLikely(out string reason))
        {
            Log.Warning($"No audio device ({reason}): the game runs without sound.");
            return null;
        }
        // Raylib's own warnings about a failing device would add lines to the one below.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput(SoundLibrary.Shared);
        Log.Warning("No audio device (it would not open): the game runs without sound.");
        return null;
    }

    /// <inheritdoc/>
    public void Play(SoundEvent sound, float gain, float pitch)
    {
        var pool = _voices[(int)sound];
        var gains = _gains[(int)sound];
        int slot = -1, weakest = 0;
        for (int i = 0; i < pool.Length && slot < 0; i++)
        {
            if (!Raylib.IsSoundPlaying(pool[i])) slot = i;
            else if (gains[i] < gains[weakest]) weakest = i;
        }
        if (slot < 0) slot = weakest;
        gains[slot] = gain;
        var voice = pool[slot];
        Raylib.StopSound(voice);
        Raylib.SetSoundVolume(voice, gain);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
        _busyUntil = Math.Max(_busyUntil, _clock + _library.Duration(sound, pitch));
    }

    /// <inheritdoc/>
    public void PlayMusic(MusicTrack track)
    {
        if (_track != 0) Raylib.StopMusicStream(_music[_track]);
        _track = (int)track;
        if (_track != 0) Raylib.PlayMusicStream(_music[_track]);
    }

    /// <inheritdoc/>
    public void SetMusicVolume(float volume) => _volume = volume;

    /// <inheritdoc/>
    public void Update(float deltaSeconds)
    {
        _clock += deltaSeconds;
        float duck = _ducker.Update(deltaSeconds, _clock < _busyUntil);
        if (_track == 0) return;
        Raylib.SetMusicVolume(_music[_track], Mixer.MusicGain * _volume * duck);
        Raylib.UpdateMusicStream(_music[_track]);
    }

    /// <summary>Stops and unloads everything and closes the device.</summary>
    public void Dispose()
    {
        Raylib.DetachAudioMixedProcessor(&LimitMix);
        foreach (var pool in _voices)
        {
            for (int i = 1; i < pool.Length; i++) Raylib.UnloadSoundAlias(pool[i]);
            Raylib.UnloadSound(pool[0]);
        }
        for (int t = 1; t < _music.Length; t++)
        {
            Raylib.UnloadMusicStream(_music[t]);
            NativeMemory.Free(_musicData[t]);
        }
        Raylib.CloseAudioDevice();
    }

    Sound[] LoadVoices(SoundEvent sound)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(_library.Effect(sound)));
        var pool = new Sound[SoundCatalog.Of(sound).Voices];
        pool[0] = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        for (int i = 1; i < pool.Length; i++) pool[i] = Raylib.LoadSoundAlias(pool[0]);
        return pool;
    }

    // A music stream reads its file as it plays, so the bytes live in native memory until unloaded.
    void LoadMusic(MusicTrack track)
    {
        var bytes = WavFile.Encode(_library.Music(track));
        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        _musicData[(int)track] = data;
        fixed (byte* type = ".wav\0"u8)
            _music[(int)track] = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, bytes.Length);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LimitMix(void* buffer, uint frames) => Limiter.Process(new Span<float>(buffer, (int)frames * 2), 2);
}
