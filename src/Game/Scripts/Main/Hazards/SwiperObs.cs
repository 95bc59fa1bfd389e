using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// An arm that sweeps from one side to the other and back, without rest.
public class SwiperObs : CyclicHazard
{
    public const float Sweep = 36.251f;

    protected override float End => 0.21f;

    protected override float Rate(bool up) => 0.2f;

    protected override void Start() => StartCoroutine(Cycles());

    protected override void Ease(bool up, float c)
    {
        var arm = Piece(0, 0);
        if (arm is null) return;
        var e = arm.LocalEulerAngles;
        var target = Euler.ToQuaternion(new Vector3(up ? -Sweep : Sweep, e.Y, e.Z));
        arm.LocalRotation = Q.Slerp(arm.LocalRotation, target, c);
    }
}
