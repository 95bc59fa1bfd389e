using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A pendulum swinging 99 degrees to either side, one full swing every π seconds.
public class HookerObs : MB
{
    public const float Amplitude = 99f;

    public SceneObject? Shoulder;

    protected override void Update()
    {
        if (!Shoulder.IsAlive()) return;
        float z = Amplitude * MathF.Sin(2f * Time.GameTime);
        Shoulder!.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0f, 0f, z));
    }
}
