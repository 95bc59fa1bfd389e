using DashDerby.Engine;

namespace DashDerby.Game;

// A key and the control that shows and edits its value (the debug settings panel).
[Serializable]
public class StoreKeyData
{
    public Data key;
    public SceneObject? go;
}
