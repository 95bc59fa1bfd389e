using System.Numerics;

namespace DashDerby.Engine;

/// <summary>One live particle of a <see cref="ParticleEffect"/>: position (world metres, or the effect's local space when it does not simulate in world space), velocity, age and look.</summary>
public struct Particle
{
    /// <summary>Position in metres.</summary>
    public Vector3 Position;
    /// <summary>Velocity in metres per second.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    /// <summary>Its own colour (from the palette, or white), multiplied with the effect's colour over life.</summary>
    public Color Color;
    /// <summary>Unit axis it spins about.</summary>
    public Vector3 SpinAxis;
    /// <summary>Current spin angle in degrees.</summary>
    public float Angle;
    /// <summary>Spin speed in degrees per second.</summary>
    public float Spin;

    /// <summary>Age over lifetime, 0..1.</summary>
    public readonly float Life01 => Lifetime <= 0f ? 1f : System.Math.Clamp(Age / Lifetime, 0f, 1f);
}
