using DashDerby.Engine;

namespace DashDerby.Game;

// Shows a dynamically shown marker while this object points at it, and hides it again when
// the ray hits nothing.
public class HWPRayHelper : MB
{
    public float DistanceCheck = 50;
    public HWP? cacheHud;

    protected override void Update()
    {
        if (Physics.Raycast(tf.Position, tf.Forward, out var hit, DistanceCheck))
        {
            var hwp = hit.Collider.GetComponent<HWP>();
            if (hwp is null || !hwp.info.ShowDynamically) return;
            cacheHud = hwp;
            hwp.Show();
            return;
        }
        if (!cacheHud.IsAlive()) return;
        cacheHud!.Hide();
        cacheHud = null;
    }
}
