using System.Globalization;
using DashDerby.Engine;

namespace DashDerby.Game;

// The desktop settings in the store (SettingKeys): their types and defaults, and putting them
// into force: the window, the skin, the racer-marker mode and the sound's volume and mute.
public static class DesktopSettings
{
    public static readonly Vector2Int DefaultWindowSize = new(540, 960);

    // Each key's type is the type of its default; true/false is stored as 1/0. The marker mode
    // has no default of its own: the scene's designed mode stands until one is chosen.
    public static readonly IReadOnlyDictionary<string, object> Defaults = new Dictionary<string, object>
    {
        [SettingKeys.FullScreen] = false,
        [SettingKeys.WindowSize] = DefaultWindowSize,
        [SettingKeys.Volume] = SettingKeys.DefaultVolume,
        [SettingKeys.Mute] = false,
        [SettingKeys.MarkerMode] = (int)FollowType.None,
        [SettingKeys.Skin] = 0,
    };

    public static object Default(string key) =>
        key == SettingKeys.MarkerMode && Controller() is { } gc ? (int)gc.followType : Defaults.TryGetValue(key, out var d) ? d : 0;

    // The scene's own controller, without making one where there is none.
    static GameController? Controller() => SceneObject.FindObjectOfType<GameController>();

    public static object Read(string key)
    {
        object def = Default(key);
        return def switch
        {
            bool b => KeyValueStore.GetInt(key, b ? 1 : 0) != 0,
            int i => KeyValueStore.GetInt(key, i),
            float f => KeyValueStore.GetFloat(key, f),
            Vector2Int v => ReadSize(key, v),
            _ => KeyValueStore.GetString(key, def.ToString() ?? ""),
        };
    }

    public static void Write(string key, object value)
    {
        switch (value)
        {
            case bool b: KeyValueStore.SetInt(key, b ? 1 : 0); break;
            case int i: KeyValueStore.SetInt(key, i); break;
            case float f: KeyValueStore.SetFloat(key, f); break;
            case Vector2Int v: KeyValueStore.SetString(key, v.Str()); break;
            default: KeyValueStore.SetString(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""); break;
        }
    }

    // Puts the stored settings into force. The window is asked once per start of the game (later
    // scene loads leave a window the player resized or switched with F11 as it is).
    public static void Apply(bool window)
    {
        if (window) WindowSettings.Request((bool)Read(SettingKeys.FullScreen), (Vector2Int)Read(SettingKeys.WindowSize));
        SoundSettings.Apply();
        if (FlexibleUIData.Skin((int)Read(SettingKeys.Skin)) is { } skin)
        {
            FlexibleUI.ApplyAll(skin);
            // A new skin recolours the shop's tiles; those that cannot be bought grey again.
            SceneObject.FindObjectOfType<CanvasController>()?.refreshUpgradeButton();
        }
        if (KeyValueStore.HasKey(SettingKeys.MarkerMode) && Controller() is { } gc)
            gc.followType = (FollowType)(int)Read(SettingKeys.MarkerMode);
    }

    // A stored size that is not "(w, h)" (a hand-edited store) reads as the default.
    static Vector2Int ReadSize(string key, Vector2Int def)
    {
        string text = KeyValueStore.GetString(key, def.Str());
        try
        {
            return text.V2I();
        }
        catch (FormatException)
        {
            Log.Warning($"Stored value of {key} is not a size (\"{text}\"); using {def.Str()}");
            return def;
        }
    }
}
