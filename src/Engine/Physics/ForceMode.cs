namespace DashDerby.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector. Every mode changes the velocity at once (not one step late).</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting for one fixed step: velocity += force × fixed step ÷ mass.</summary>
    Force = 0,
    /// <summary>An impulse in newton-seconds: velocity += impulse ÷ mass.</summary>
    Impulse = 1,
    /// <summary>A velocity change in m/s, whatever the mass.</summary>
    VelocityChange = 2,
    /// <summary>An acceleration in m/s² acting for one fixed step: velocity += acceleration × fixed step.</summary>
    Acceleration = 5,
}
