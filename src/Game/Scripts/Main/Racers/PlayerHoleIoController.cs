using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The steering handle ("PlayerMovement"): a drag moves it along world x, and its x is the
// runner's lateral target. The drag is measured on a level plane below the game camera, in the
// main camera's frame, so the handle moves with the finger whatever the camera's angle.
public partial class PlayerHoleIoController : MB
{
    public const float MaxX = 5f;
    const float CameraDrop = 17.5f;

    public bool isPlaying;
    public Vector3 oldmousePos;
    public Plane plane;
    public float rayDistance;
    public float sensivity;

    protected override void Start()
    {
        sensivity = Data.Sensivity.F();
        plane = new Plane(Vector3.UnitY, 0f);
    }

    protected override void Update()
    {
        if (!IsPlaying && !isPlaying) return;
        SteerByKeys();
        if (IsDown) oldmousePos = MP;
        if (!IsClick) return;
        var pointer = MP;
        if (Vector3.DistanceSquared(pointer, oldmousePos) < 1e-10f) return;

        var cam = A.Cam;
        if (cam is null) return;
        var player = A.Player;
        var up = player.IsAlive() ? player!.tf.Up : Vector3.UnitY;
        var below = GameCamera().Position - up * CameraDrop;
        plane = new Plane(up, -Vector3.Dot(up, below));

        var camTf = cam.Transform;
        var now = camTf.InverseTransformPoint(OnPlane(cam.ScreenPointToRay(pointer)));
        var old = camTf.InverseTransformPoint(OnPlane(cam.ScreenPointToRay(oldmousePos)));
        var p = tf.Position + Vector3.UnitX * ((now.X - old.X) * sensivity);
        p.X = Math.Clamp(p.X, -MaxX, MaxX);
        tf.Position = p;
        oldmousePos = pointer;
    }

    // The camera rig's first child is the game camera; without a rig, the main camera.
    static Transform GameCamera()
    {
        var rig = A.CM.tf;
        if (rig.ChildCount > 0) return rig.GetChild(0);
        return A.Cam!.Transform;
    }

    // Where the ray meets the plane; a ray that misses it gives the origin.
    Vector3 OnPlane(Ray ray)
    {
        float facing = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-6f) return Vector3.Zero;
        rayDistance = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / facing;
        return rayDistance < 0f ? Vector3.Zero : ray.GetPoint(rayDistance);
    }
}
