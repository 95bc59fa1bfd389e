namespace DashDerby.Engine.Audio;

/// <summary>The oscillator shapes of <see cref="Synth"/>.</summary>
public enum Waveform
{
    /// <summary>Pure tone.</summary>
    Sine,
    /// <summary>Hollow, bright; beeps.</summary>
    Square,
    /// <summary>Soft, flute-like.</summary>
    Triangle,
    /// <summary>Buzzing; engines.</summary>
    Saw,
}
