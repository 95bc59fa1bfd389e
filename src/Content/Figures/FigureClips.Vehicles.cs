/*
 * Layers a rowing stroke over the seated pose: Seated supplies the bent thighs and lowered hips,
 * then one sine drives the back, arms and shins together.
 */
using DashDerby.Engine;

namespace DashDerby.Content.Figures;

internal static partial class FigureClips
{
    /// <summary>Rowing in a boat: seated, reaching forward and pulling back with the whole back.</summary>
    public static void Row(float p, float t, AnimationPose pose)
    {
        Seated(p, t, pose);
        float s = Sin(p);
        // Remaps the sine to 0..1: p = 0.25 gives 1 (spine at 28°, elbows nearly straight), p =
        // 0.75 gives 0 (spine at -12°, elbows at -75°).
        float reach = 0.5f + 0.5f * s;
        pose.SetEuler(Joint.Spine, Lerp(-12f, 28f, reach));
        pose.SetEuler(Joint.Head, Lerp(8f, -18f, reach));
        pose.SetEuler(Joint.LUpperArm, Lerp(-25f, -85f, reach), 0f, -18f);
        pose.SetEuler(Joint.RUpperArm, Lerp(-25f, -85f, reach), 0f, 18f);
        pose.SetEuler(Joint.LForearm, Lerp(-75f, -10f, reach));
        pose.SetEuler(Joint.RForearm, Lerp(-75f, -10f, reach));
        pose.SetEuler(Joint.LShin, Lerp(95f, 70f, reach));
        pose.SetEuler(Joint.RShin, Lerp(95f, 70f, reach));
        pose.SetEuler(Joint.Ponytail, 10f + 15f * s);
    }
}
