/*
 * Measures the drag from the press point to set a target, then steers the body there by velocity,
 * so after release it still runs on to the last target.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Runs its object towards the point the drag sets, slowing within disTh of it.
public class PlayerCollectCubesController : MB
{
    public float speed = 10;
    public float posScl = 0.02f;
    public float disTh = 10;
    public bool isPlaying;
    public float dis;
    public Vector3 staPos;
    public Vector3 pos;

    Vector3 _pressedAt;

    protected override void Start()
    {
        PrototypeBody.Setup(rb);
        // Without this the object would head for the world origin before any drag.
        pos = tf.Position;
    }

    protected override void Update()
    {
        if (!(IsPlaying || isPlaying))
        {
            rb?.V0();
            return;
        }
        if (IsDown)
        {
            _pressedAt = MP;
            staPos = tf.Position;
        }
        // At posScl 0.02, a drag of 100 puts the target 2 from staPos.
        if (IsClick) pos = staPos + new Vector3((MP.X - _pressedAt.X) * posScl, 0, (MP.Y - _pressedAt.Y) * posScl);
        dis = Vector3.Distance(tf.Position, pos);
        if (dis < 0.1f)
        {
            tf.Position = pos;
            rb?.V0();
            return;
        }
        tf.LookAt(pos);
        // At the defaults, 5 away gives half speed, 5.
        if (rb is not null) rb.Velocity = tf.Forward * Math.Clamp(dis / disTh, 0, 1) * speed;
    }
}
