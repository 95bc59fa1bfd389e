namespace DashDerby.Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a ball of <see cref="ParticleEffect.Radius"/>, outwards in every direction.</summary>
    Sphere = 0,
    /// <summary>From a ball, outwards into the half above the effect's up axis (splashes).</summary>
    Hemisphere = 1,
    /// <summary>From a disc of <see cref="ParticleEffect.Radius"/>, upwards within <see cref="ParticleEffect.ConeAngle"/> of the effect's up axis (fountains, confetti).</summary>
    Cone = 2,
}
