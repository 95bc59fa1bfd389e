using System.Collections;
using DashDerby.Engine;

namespace DashDerby.Game;

// Two arms of a windmill turning together, half a turn apart, at 150 degrees a second.
// The lower-case name is the one the level templates know this hazard by.
#pragma warning disable CS8981
public class alhtaiobs : MB
#pragma warning restore CS8981
{
    public const float DegreesPerSecond = 150f;

    protected override void Start() => StartCoroutine(Turn());

    IEnumerator Turn()
    {
        var hub = tf.ChildCount > 0 ? tf.GetChild(0) : null;
        if (hub is null || hub.ChildCount < 2) yield break;
        var first = hub.GetChild(0);
        var second = hub.GetChild(1);
        float s = 0f;
        while (true)
        {
            s += DegreesPerSecond * DT;
            SetZ(first, -(180f + s));
            SetZ(second, -s);
            if (s > 360f) s = 0f;
            yield return null;
        }
    }

    static void SetZ(Transform arm, float z) => arm.LocalEulerAngles = arm.LocalEulerAngles with { Z = z };
}
