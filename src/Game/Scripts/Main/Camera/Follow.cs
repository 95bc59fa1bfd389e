using DashDerby.Engine;

namespace DashDerby.Game;

// Moves this object to another's position every frame (rotation unchanged).
public class Follow : MB
{
    public Transform? followTf;

    protected override void Update()
    {
        if (followTf.IsAlive()) tf.Position = followTf!.Position;
    }
}
