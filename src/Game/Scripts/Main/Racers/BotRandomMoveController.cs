using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Wanders on the ground at a constant speed, turning toward a new random heading now and then.
public class BotRandomMoveController : MB
{
    public float velocity = 10f;
    public float rotSpeed = 5f;
    public float minTime = 1.5f;
    public float maxTime = 3f;
    public float curAngle;
    public float angle;
    public float t;
    public float dt;
    public Vector3 vel;

    protected override void Start()
    {
        if (rb is null) return;
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
    }

    protected override void Update()
    {
        if (rb is null) return;
        if (!IsPlaying)
        {
            rb.Velocity = Vector3.Zero;
            return;
        }
        dt += DT;
        if (t < dt)
        {
            dt = 0f;
            t = RandomSource.Range(minTime, maxTime);
            angle = RandomSource.Range(0f, 360f);
        }
        // The angle is blended as a plain number, so a turn from 350° to 10° goes the long way round.
        float s = Math.Clamp(DT * rotSpeed, 0f, 1f);
        curAngle += (angle - curAngle) * s;
        tf.Rotation = Euler.ToQuaternion(new Vector3(0f, curAngle, 0f));
        rb.Velocity = tf.Forward * velocity;
    }
}
