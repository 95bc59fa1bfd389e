using System.Reflection;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The settings panel: shows chosen store values in controls (recognised by their object names,
// see SettingControls), saves them or resets them to their defaults, and stops the game while
// open. `datas` are game keys, each kept in step with the controller's field of the key's name;
// `settings` are the desktop settings, read and written in the store directly.
public class GameSettings : Singleton<GameSettings>
{
    public List<StoreKeyData> datas = new();
    public List<SettingKeyData> settings = new();
    public SceneObject? panelSettings;
    public GameState tmpState;
    // Says what a save did, or which entry could not be read and why.
    public Text? statusText;

    protected override void Awake()
    {
        if (tf.ChildCount > 0) panelSettings = tf.GetChild(0).SceneObject;
        CanvasController.Hide(panelSettings);
    }

    // The stored desktop settings come into force with the scene; the window only once a start.
    protected override void Start() => DesktopSettings.Apply(window: WindowSettings.Version == 0);

    public bool IsShown => panelSettings.IsAlive() && panelSettings!.ActiveSelf;

    public void Show()
    {
        Time.TimeScale = 0f;
        CanvasController.Show(panelSettings);
        tmpState = GameController.State;
        GameController.State = GameState.Settings;
        foreach (var d in datas)
        {
            // The store is the truth: the controller's copy of a value goes stale when the game
            // changes the stored one (a purchase spends coins), and some copies are never loaded.
            var value = Stored(d.key);
            Field(d.key)?.SetValue(null, value);
            SettingControls.Show(d.go, value);
        }
        foreach (var s in settings) SettingControls.Show(s.go, DesktopSettings.Read(s.key));
        Status("");
    }

    public void Done()
    {
        Time.TimeScale = 1f;
        CanvasController.Hide(panelSettings);
        GameController.State = tmpState;
    }

    public void Settings()
    {
        if (IsShown) Done();
        else Show();
    }

    // An entry whose control does not hold a value of its type is left as it was, and named.
    public void Save()
    {
        var problems = new List<string>();
        foreach (var d in datas)
        {
            var field = Field(d.key);
            if (field is null) continue;
            if (SettingControls.TryRead(d.go, field.GetValue(null)!, out var value, out var problem))
            {
                field.SetValue(null, value);
                d.key.Set(value);
            }
            else problems.Add(d.key + ": " + problem);
        }
        foreach (var s in settings)
        {
            if (SettingControls.TryRead(s.go, DesktopSettings.Read(s.key), out var value, out var problem)) DesktopSettings.Write(s.key, value);
            else problems.Add(s.key + ": " + problem);
        }
        DesktopSettings.Apply(window: true);
        MenuReadsTheName();
        if (problems.Count == 0) { Status("Saved"); return; }
        string text = "Not saved - " + string.Join("; ", problems);
        Log.Warning("Settings: " + text);
        Status(text);
    }

    public void Clear()
    {
        KeyValueStore.DeleteAll();
        foreach (var d in datas)
        {
            if (!GameController.Datas.TryGetValue(d.key, out var def) || Field(d.key) is not { } field) continue;
            SettingControls.Show(d.go, def);
            field.SetValue(null, def);
        }
        foreach (var s in settings) SettingControls.Show(s.go, DesktopSettings.Read(s.key));
        DesktopSettings.Apply(window: true);
        MenuReadsTheName();
        Status("Defaults");
    }

    // The menu's name field holds its own copy of the name, and PLAY stores that copy: without
    // this, a name saved or cleared here came back as the old one on the next PLAY.
    static void MenuReadsTheName() => SceneObject.FindObjectOfType<CanvasController>()?.ReadPlayerName();

    void Status(string text)
    {
        if (statusText is not null) statusText.Value = text;
    }

    static object Stored(Data key) => GameController.Datas[key] switch
    {
        int => key.Get<int>(),
        float => key.Get<float>(),
        bool => key.Get<bool>(),
        string => key.Get<string>(),
        var other => other,
    };

    // The controller's class-level field named after the key; keys without one are not shown.
    public static FieldInfo? Field(Data key) => typeof(GameController).GetField(key.ToString(), BindingFlags.Public | BindingFlags.Static);
}
