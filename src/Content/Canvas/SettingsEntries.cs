using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// The rows of the settings panel, top to bottom: the desktop settings a player expects, then
/// every game key the panel can hold (each has a field of its name on the game controller). The
/// control kind is the name the panel recognises it by.
/// </summary>
internal static class SettingsEntries
{
    public enum Kind { InputField, Toggle, Slider, Dropdown, Vector }

    /// <summary>One row: a game key or a desktop setting, its caption, its control and, for sliders, the range; for drop-downs, the options.</summary>
    public sealed record Entry(string Caption, Kind Control, Data? Key = null, string? Setting = null, float Max = 1f, string[]? Options = null);

    public static Entry[] Desktop() =>
    [
        new("Full screen", Kind.Toggle, Setting: SettingKeys.FullScreen),
        new("Window size", Kind.Vector, Setting: SettingKeys.WindowSize),
        new("Volume", Kind.Slider, Setting: SettingKeys.Volume),
        new("Mute", Kind.Toggle, Setting: SettingKeys.Mute),
        new("Racer names", Kind.Dropdown, Setting: SettingKeys.MarkerMode, Options: Enum.GetNames<FollowType>()),
        new("Skin", Kind.Dropdown, Setting: SettingKeys.Skin, Options: FlexibleUIData.Skins.Select(s => s.name).ToArray()),
    ];

    public static readonly Entry[] Game =
    [
        new("Player name", Kind.InputField, Data.PlayerName),
        new("Coins", Kind.InputField, Data.Coin),
        new("Diamonds", Kind.InputField, Data.Diamond),
        new("Level", Kind.InputField, Data.Level),
        new("Score", Kind.InputField, Data.Score),
        new("Skin number", Kind.InputField, Data.PlayerSkinIdx),
        new("Steering", Kind.Slider, Data.Sensivity, Max: 10f),
        new("Vibration", Kind.Toggle, Data.IsVibration),
        new("Run level", Kind.InputField, Data.RunSpeed),
        new("Cycle level", Kind.InputField, Data.BikeSpeed),
        new("Swim level", Kind.InputField, Data.SwimSpeed),
        new("Boat level", Kind.InputField, Data.BoatSpeed),
        new("Bot boost", Kind.Toggle, Data.botBoost),
        new("Variant", Kind.Dropdown, Data.variant, Options: Enum.GetNames<GameplayVariants>()),
    ];
}
