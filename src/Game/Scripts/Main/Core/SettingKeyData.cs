using DashDerby.Engine;

namespace DashDerby.Game;

// A desktop setting (a SettingKeys text) and the control that shows and edits it.
[Serializable]
public class SettingKeyData
{
    public string key = "";
    public SceneObject? go;
}
