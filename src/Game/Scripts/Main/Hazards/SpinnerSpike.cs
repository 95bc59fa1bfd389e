using System.Numerics;

namespace DashDerby.Game;

// A spiked wheel on child 0 turning about its own z axis.
public class SpinnerSpike : MB
{
    public const float DegreesPerSecond = -100f;

    protected override void Update()
    {
        if (tf.ChildCount > 0) tf.GetChild(0).Rotate(new Vector3(0f, 0f, DegreesPerSecond * DT));
    }
}
