using System.Numerics;

namespace DashDerby.Game;

// Shuttles between two local points at 4 m/s; direction 6 heads for the end, any other value for the start.
public class ObjMover : MB
{
    public const int ToEnd = 6;
    public const int ToStart = 4;
    public const float Speed = 4f;
    public const float Arrived = 0.1f;

    public Vector3 startPosition;
    public Vector3 endPosition;
    public bool move;
    public int direction = ToEnd;

    protected override void Update()
    {
        if (!move) return;
        var target = direction == ToEnd ? endPosition : startPosition;
        tf.LocalPosition = Move.Towards(tf.LocalPosition, target, Speed * DT);
        if (Vector3.Distance(tf.LocalPosition, target) < Arrived) direction = direction == ToEnd ? ToStart : ToEnd;
    }
}
