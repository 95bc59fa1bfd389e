using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A hammer that swings down across the lane and back up, without rest.
public class Ergedegobs : CyclicHazard
{
    public const float Up = 0f;
    public const float Down = 55f;

    protected override float End => 0.21f;

    protected override float Rate(bool up) => 0.2f;

    protected override void Start() => StartCoroutine(Cycles());

    protected override void Ease(bool up, float c)
    {
        var arm = Piece(0);
        if (arm is null) return;
        var target = Euler.ToQuaternion(new Vector3(up ? Up : Down, -90f, arm.LocalEulerAngles.Z));
        arm.LocalRotation = Q.Slerp(arm.LocalRotation, target, c);
    }
}
