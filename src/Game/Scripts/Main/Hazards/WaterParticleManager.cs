using DashDerby.Engine;

namespace DashDerby.Game;

// Splashes for animation events: children 5 and 6 of this behaviour's grandparent hold the left
// and right splash effects.
public class WaterParticleManager : MB
{
    public const int LeftSplash = 5;
    public const int RightSplash = 6;

    public void StartWaterParticeLeft() => Play(LeftSplash);

    public void StartWaterParticeRight() => Play(RightSplash);

    void Play(int child)
    {
        var grandparent = tf.Parent?.Parent;
        if (grandparent is null || grandparent.ChildCount <= child) return;
        grandparent.GetChild(child).SceneObject.GetComponent<ParticleEffect>()?.Play();
    }
}
