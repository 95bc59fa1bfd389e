namespace DashDerby.Engine.Audio;

/// <summary>
/// A software mixer of the synthesised sounds: up to <see cref="MaxVoices"/> effects at once
/// (and no more copies of one event than its catalog row allows; the quietest copy, the oldest
/// of equals, is cut for a new one), the music loop ducked under them, and a <see cref="PeakLimiter"/> on the sum, so
/// the output never leaves ±<see cref="PeakLimiter.Ceiling"/>. Mono at <see cref="Synth.SampleRate"/>.
/// Used to render a recorded race to a file and to test the mix; playing and mixing allocate nothing.
/// </summary>
public sealed class Mixer : IAudioOutput
{
    /// <summary>Effects sounding at once at most.</summary>
    public const int MaxVoices = 16;
    /// <summary>The music's gain at full volume before ducking, so effects stand out over it.</summary>
    public const float MusicGain = 0.35f;
    const int Block = 256;

    struct Voice
    {
        public float[]? Samples;
        public double Position;
        public float Step;
        public float Gain;
        public SoundEvent Event;
        public long Order;
    }

    readonly Voice[] _voices = new Voice[MaxVoices];
    readonly SoundLibrary _library;
    readonly PeakLimiter _limiter = new(Synth.SampleRate);
    readonly MusicDucker _ducker = new();
    float[] _music = [];
    int _musicPosition;
    float _musicVolume = 1f;
    long _order;

    /// <summary>A mixer over <paramref name="library"/> (the shared one by default).</summary>
    public Mixer(SoundLibrary? library = null) => _library = library ?? SoundLibrary.Shared;

    /// <summary>Effects sounding now.</summary>
    public int ActiveVoices
    {
        get
        {
            int n = 0;
            foreach (ref readonly var v in _voices.AsSpan()) if (v.Samples is not null) n++;
            return n;
        }
    }

    /// <summary>The music's ducking gain after the last mixed block.</summary>
    public float MusicDuckGain => _ducker.Gain;

    /// <inheritdoc/>
    public void Play(SoundEvent sound, float gain, float pitch)
    {
        ref var v = ref _voices[PickSlot(sound)];
        v.Samples = _library.Effect(sound);
        v.Position = 0;
        v.Step = pitch;
        v.Gain = gain;
        v.Event = sound;
        v.Order = ++_order;
    }

    /// <inheritdoc/>
    public void PlayMusic(MusicTrack track)
    {
        _music = _library.Music(track);
        _musicPosition = 0;
    }

    /// <inheritdoc/>
    public void SetMusicVolume(float volume) => _musicVolume = volume;

    /// <summary>The mixer moves on only as it is mixed.</summary>
    public void Update(float deltaSeconds) { }

    /// <summary>Mixes the next <c>output.Length</c> samples into <paramref name="output"/> (overwriting it).</summary>
    public void Mix(Span<float> output)
    {
        for (int start = 0; start < output.Length; start += Block)
        {
            var block = output.Slice(start, Math.Min(Block, output.Length - start));
            float music = MusicGain * _musicVolume * _ducker.Update((float)block.Length / Synth.SampleRate, ActiveVoices > 0);
            for (int i = 0; i < block.Length; i++)
            {
                float s = 0f;
                if (_music.Length > 0)
                {
                    s = _music[_musicPosition] * music;
                    if (++_musicPosition == _music.Length) _musicPosition = 0;
                }
                block[i] = s;
            }
            for (int k = 0; k < _voices.Length; k++) MixVoice(ref _voices[k], block);
        }
        _limiter.Process(output);
    }

    static void MixVoice(ref Voice v, Span<float> block)
    {
        if (v.Samples is null) return;
        var samples = v.Samples;
        for (int i = 0; i < block.Length; i++)
        {
            int at = (int)v.Position;
            if (at + 1 >= samples.Length)
            {
                v.Samples = null;
                return;
            }
            float frac = (float)(v.Position - at);
            block[i] += (samples[at] + (samples[at + 1] - samples[at]) * frac) * v.Gain;
            v.Position += v.Step;
        }
    }

    // A free slot unless the event already has all its copies sounding (then its weakest);
    // with every slot busy, the weakest voice of all. The runner's own sounds play at full gain,
    // so distant racers give way to them.
    int PickSlot(SoundEvent sound)
    {
        int copies = 0, weakestCopy = -1, free = -1, weakest = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref readonly var v = ref _voices[i];
            if (v.Samples is null) { if (free < 0) free = i; continue; }
            if (Weaker(i, weakest)) weakest = i;
            if (v.Event != sound) continue;
            copies++;
            if (Weaker(i, weakestCopy)) weakestCopy = i;
        }
        if (copies >= SoundCatalog.Of(sound).Voices) return weakestCopy;
        return free >= 0 ? free : weakest;
    }

    bool Weaker(int i, int than)
    {
        if (than < 0) return true;
        ref readonly var a = ref _voices[i];
        ref readonly var b = ref _voices[than];
        return a.Gain < b.Gain || (a.Gain == b.Gain && a.Order < b.Order);
    }
}
