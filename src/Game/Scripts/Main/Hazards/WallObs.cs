using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Two paddle wheels rolling towards the runners, 100 degrees a second each.
public class WallObs : MB
{
    public const float DegreesPerSecond = -100f;

    public SceneObject? Shoulder;
    public SceneObject? SecondShoulder;

    protected override void Update()
    {
        var turn = new Vector3(DegreesPerSecond * DT, 0f, 0f);
        if (Shoulder.IsAlive()) Shoulder!.Transform.Rotate(turn);
        if (SecondShoulder.IsAlive()) SecondShoulder!.Transform.Rotate(turn);
    }
}
