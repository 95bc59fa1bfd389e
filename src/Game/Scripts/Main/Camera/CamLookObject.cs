using DashDerby.Engine;

namespace DashDerby.Game;

// Keeps a follower (usually a camera) behind and above a target, looking at this object.
public class CamLookObject : MB
{
    public Transform? FollowTf;
    public Transform? FollowerTf;
    public float XandZ;
    public float Y;

    protected override void Update()
    {
        if (FollowTf is null || FollowerTf is null) return;
        FollowerTf.Position = FollowTf.Position - FollowerTf.Forward * XandZ + FollowerTf.Up * Y;
        FollowerTf.LookAt(tf.Position);
    }
}
