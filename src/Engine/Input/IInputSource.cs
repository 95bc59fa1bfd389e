namespace DashDerby.Engine;

/// <summary>Where <see cref="Input"/> reads the devices from: the window, a script, or the autopilot.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame; returns the devices' state now.</summary>
    InputState Sample();

    /// <summary>Characters typed since the last sample, appended to <paramref name="typed"/> (for text fields).</summary>
    void ReadTypedText(List<char> typed);
}
