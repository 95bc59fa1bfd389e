/*
 * Swings one wall piece along x by easing it towards xDis, which is set anew whenever the timer in
 * speed runs out.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A wall piece that swings from side to side, one swing per second.
public class GateWall : MB
{
    public SceneObject? Shoulder;
    public float xDis = -3f;
    public float speed;
    public int c;

    protected override void Update()
    {
        if (Shoulder.IsAlive())
        {
            var t = Shoulder!.Transform;
            var p = t.LocalPosition;
            // speed is the fraction of the remaining distance covered this frame, not a velocity:
            // at 0.1, a piece 6 away from xDis moves 0.6.
            t.LocalPosition = Vector3.Lerp(p, new Vector3(xDis, p.Y, p.Z), Math.Clamp(speed, 0f, 1f));
        }
        speed += DT * 0.35f;
        if (speed >= 0.35f)
        {
            speed = 0f;
            c++;
            xDis = c % 2 == 0 ? 3f : -3f;
        }
    }
}
