using DashDerby.Engine;

namespace DashDerby.Game;

// A racer's marker: the record the marker layer draws for it.
public class HWP : MB
{
    public HWPInfo info = new();

    protected override void Start()
    {
        var manager = HWPManager.Instance;
        if (manager is null)
        {
            Log.Error("Need have a Hud Manager in scene");
            return;
        }
        manager.CreateHud(info);
    }
}
