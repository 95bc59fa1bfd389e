namespace DashDerby.Engine;

/// <summary>What one particle looks like when drawn.</summary>
public enum ParticleLook
{
    /// <summary>A small cube (chunky confetti, debris).</summary>
    Cube = 0,
    /// <summary>A small ball (puffs, splash drops).</summary>
    Ball = 1,
    /// <summary>A flat square that tumbles (paper confetti).</summary>
    Flake = 2,
}
