namespace DashDerby.Game;

// Desktop settings kept in the store beside the game's own keys. The sound, the settings
// panel, the window and the marker layer all read and write them through these names.
public static class SettingKeys
{
    /// <summary>Sound volume, a float from 0 to 1.</summary>
    public const string Volume = "volume";
    /// <summary>1 when the sound is muted, 0 otherwise.</summary>
    public const string Mute = "mute";
    /// <summary>1 when the window runs full screen.</summary>
    public const string FullScreen = "fullscreen";
    /// <summary>Window size as "(w, h)" in pixels.</summary>
    public const string WindowSize = "windowSize";
    /// <summary>The racer-marker display mode, a <see cref="FollowType"/> value.</summary>
    public const string MarkerMode = "markerMode";
    /// <summary>Index of the UI skin in force.</summary>
    public const string Skin = "uiSkin";

    public const float DefaultVolume = 0.8f;
}
