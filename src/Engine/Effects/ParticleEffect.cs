using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// A particle emitter: confetti, splashes, speed puffs. <see cref="Play"/> starts a cycle of
/// <see cref="Duration"/> seconds that emits <see cref="Burst"/> particles at once and
/// <see cref="RatePerSecond"/> (plus <see cref="RatePerMetre"/> of movement) while it runs;
/// <see cref="Looping"/> effects start a new cycle at the end. Particles fly from
/// <see cref="Shape"/>, fall with <see cref="Gravity"/>, slow with <see cref="Drag"/>, and fade
/// from <see cref="StartColor"/> to <see cref="EndColor"/> and from <see cref="StartSize"/> to
/// <see cref="EndSize"/>. The effects system simulates every active effect at the end of each
/// frame's per-frame calls in scaled time; the renderer draws them. With <see cref="PlayOnAwake"/>
/// an effect plays when its object first becomes active (and whenever it is reactivated).
/// </summary>
public sealed partial class ParticleEffect : Component
{
    internal static readonly List<ParticleEffect> All = new();
    static uint _seedCounter;

    /// <summary>Play when the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Start a new cycle when one ends.</summary>
    public bool Looping { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles emitted at the start of each cycle.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Particles emitted per second while a cycle runs.</summary>
    public float RatePerSecond { get; set; }

    /// <summary>Particles emitted per metre the effect moves while a cycle runs (puffs behind a runner).</summary>
    public float RatePerMetre { get; set; }

    /// <summary>At most this many particles live at once; further emissions are dropped.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Shortest life in seconds.</summary>
    public float LifetimeMin { get; set; } = 0.6f;

    /// <summary>Longest life in seconds.</summary>
    public float LifetimeMax { get; set; } = 1.2f;

    /// <summary>Slowest start speed, metres per second.</summary>
    public float SpeedMin { get; set; } = 2f;

    /// <summary>Fastest start speed, metres per second.</summary>
    public float SpeedMax { get; set; } = 5f;

    /// <summary>Where particles start and which way they fly.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Radius of the start area, metres.</summary>
    public float Radius { get; set; } = 0.1f;

    /// <summary>Half-angle of a cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Edge length (or diameter) at birth, metres.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Edge length at death, metres.</summary>
    public float EndSize { get; set; } = 0.05f;

    /// <summary>Colour at birth, multiplied with the particle's palette colour.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death (a zero alpha fades particles out).</summary>
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>When not empty, each particle takes one of these colours at random (confetti).</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>Multiple of 9.81 m/s² pulling particles down (0: they float; negative: they rise).</summary>
    public float Gravity { get; set; } = 1f;

    /// <summary>Fraction of the speed lost per second.</summary>
    public float Drag { get; set; } = 0.5f;

    /// <summary>Fastest spin in degrees per second (each particle spins at a random speed up to it).</summary>
    public float SpinMax { get; set; } = 360f;

    /// <summary>The look of each particle.</summary>
    public ParticleLook Look { get; set; } = ParticleLook.Cube;

    /// <summary>Whether live particles stay where they were emitted when the effect moves (true) or move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    [NonSerialized] Particle[] _particles = [];
    [NonSerialized] int _count;
    [NonSerialized] bool _emitting;
    [NonSerialized] bool _awakePending;
    [NonSerialized] float _cycleTime;
    [NonSerialized] float _emitDebt;
    [NonSerialized] Vector3 _lastPosition;
    [NonSerialized] uint _rng = 1;

    /// <summary>True while emitting, and after a cycle ended until its last particle died (false after <see cref="Stop"/>).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while a cycle runs.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts a cycle (a burst, then the rates) unless one is running.</summary>
    public void Play()
    {
        _awakePending = false;
        if (_emitting) return;
        _emitting = true;
        IsPlaying = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _lastPosition = Transform.Position;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _awakePending = false;
        _emitting = false;
        IsPlaying = false;
        if (!clear) return;
        _count = 0;
        ReturnBuffer();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (SceneObject.IsTemplate) return;
        _rng = (++_seedCounter * 2654435761u) | 1u;
        _awakePending = true;
        All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached()
    {
        All.Remove(this);
        _count = 0;
        ReturnBuffer();
    }

    /// <inheritdoc/>
    protected internal override void OnActiveChanged(bool active)
    {
        if (active) _awakePending = true;
        else Stop(clear: true);
    }

    internal static void ResetSeeds() => _seedCounter = 0;
}
