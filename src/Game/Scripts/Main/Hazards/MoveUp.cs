using DashDerby.Engine;

namespace DashDerby.Game;

// A pop-up label that faces the camera, shoots up and is gone in 0.3 s.
public class MoveUp : MB
{
    public const float RiseSpeed = 7f;
    public const float Life = 0.3f;

    public Player? pl;
    bool stepped;

    protected override void Start()
    {
        pl = A.Player;
        var rig = SceneObject.FindObjectOfType<CameraController>();
        if (rig is not null && rig.tf.ChildCount > 0) tf.LookAt(rig.tf.GetChild(0));
    }

    protected override void LateUpdate()
    {
        if (!stepped)
        {
            stepped = true;
            SceneObject.Destroy(go, Life);
        }
        var p = tf.Position;
        tf.Position = p with { Y = p.Y + RiseSpeed * DT };
    }
}
