using System.Numerics;

namespace DashDerby.Game;

// A spinning bar that also travels across the road, xDis to either side of where it stands,
// turning back as it arrives.
public class SpinnerObs : MB
{
    public const float TurnBackWithin = 0.5f;
    public const float SpinDegreesPerSecond = 50f;

    public float xDis = 6f;
    public float speed = 10f;
    public bool isMoving = true;
    public Vector3 startPos;

    protected override void Start() => startPos = tf.LocalPosition;

    protected override void Update()
    {
        var target = startPos + xDis * tf.Right;
        if (isMoving) tf.LocalPosition = Move.Towards(tf.LocalPosition, target, speed * DT);
        if (Vector3.Distance(tf.LocalPosition, target) < TurnBackWithin) xDis = -xDis;
        if (tf.ChildCount > 0) tf.GetChild(0).Rotate(new Vector3(0f, SpinDegreesPerSecond * DT, 0f));
    }
}
