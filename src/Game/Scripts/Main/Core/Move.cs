using System.Numerics;

namespace DashDerby.Game;

// Straight moves by at most a step, landing exactly on the target when it is that close.
public static class Move
{
    public static Vector3 Towards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len < 1e-6f ? to : from + d / len * maxStep;
    }

    public static float Towards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;
}
