namespace DashDerby.Engine.Audio;

/// <summary>The looping music tracks; <see cref="None"/> is silence.</summary>
public enum MusicTrack
{
    /// <summary>No music.</summary>
    None,
    /// <summary>The calm loop under the menu and result screens.</summary>
    Menu,
    /// <summary>The faster loop under a race.</summary>
    Race,
}
