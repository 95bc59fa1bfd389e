/*
 * Adds its info record to the marker layer's list at Start; Show and Hide then only flip that
 * record's Hide flag through the manager.
 */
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
        // The overlay pass drops records whose target is not alive, so an unset target becomes
        // this object.
        if (!info.m_Target.IsAlive()) info.m_Target = tf;
        if (info.ShowDynamically) info.Hide = true;
        manager.CreateHud(info);
    }

    public void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    void SetHidden(bool hide)
    {
        var manager = HWPManager.Instance;
        if (manager is null)
        {
            Log.Warning("the instance of kx_HudManager in scene wasn't found.");
            return;
        }
        manager.HideStateHud(info, hide);
    }
}
