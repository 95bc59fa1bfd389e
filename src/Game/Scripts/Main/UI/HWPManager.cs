using DashDerby.Engine;

namespace DashDerby.Game;

// The marker layer of the scene: the registered marker records and the text style they share.
public class HWPManager : MB
{
    static HWPManager? _instance;

    public List<HWPInfo> Huds = new();
    public TextStyle TextStyle = new();

    // Looked up in the scene on first need and kept until this manager is destroyed.
    public static HWPManager? Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = SceneObject.FindObjectOfType<HWPManager>();
            return _instance;
        }
    }

    internal static void Forget() => _instance = null;

    public void CreateHud(HWPInfo info) => Huds.Add(info);
}
