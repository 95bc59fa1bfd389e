using DashDerby.Engine;

namespace DashDerby.Game;

// A jet pick-up: the first racer to touch it takes off.
public class JetIn : MB
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Player && other.Tag != Tags.Bot) return;
        var racer = other.SceneObject.GetComponentInParent<Character>();
        if (racer is null) return;
        SceneObject.Destroy(go);
        racer.Fly();
    }
}
