using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.Figures;

/// <summary>The boat's own motion: the hull bobs and rocks on the water, the oars sweep.</summary>
internal static class BoatClips
{
    public const int Hull = 0, LeftOar = 1, RightOar = 2, Count = 3;

    static AnimatorController? _set;

    /// <summary>The boat's controller set: one rowing cycle.</summary>
    public static AnimatorController Set => _set ??= new AnimatorController("Boat") { DefaultState = "Paddle" }
        .AddState("Paddle", new AnimationClip("Paddle", AnimationClipKind.Cycle, 1f, Paddle));

    static void Paddle(float p, float t, AnimationPose pose)
    {
        float s = MathF.Sin(MathF.Tau * p), c = MathF.Cos(MathF.Tau * p);
        pose.SetEuler(Hull, 3f * s, 0f, 2f * MathF.Sin(t * 1.7f));
        pose.HipOffset = new Vector3(0f, 0.03f * c, 0f);
        // Sweep back in the water, lift, swing forward in the air.
        pose.SetEuler(LeftOar, 0f, -35f * s, -10f - 12f * c);
        pose.SetEuler(RightOar, 0f, 35f * s, 10f + 12f * c);
    }
}
