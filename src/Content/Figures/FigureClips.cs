using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.Figures;

/// <summary>
/// The racers' motion as pose functions (no animation files). Angles are degrees from the rest
/// pose, arms hanging and legs straight: about x, positive swings a hanging limb backward and
/// tips an upright one forward; about z, positive swings the right arm out (the left arm out is
/// negative). Each function only writes the joints it moves.
/// </summary>
internal static partial class FigureClips
{
    const float Tau = MathF.PI * 2f;

    static float Sin(float phase) => MathF.Sin(Tau * phase);
    static float Cos(float phase) => MathF.Cos(Tau * phase);
    static float Smooth(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t * t * (3f - 2f * t);
    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static void Hip(AnimationPose pose, float y, float z = 0f) => pose.HipOffset = new Vector3(0f, y, z);

    /// <summary>The gait shared by walk, jog, run and sprint: legs swing opposite the arms, the hips bob twice a cycle.</summary>
    readonly record struct Gait(float Leg, float Knee, float Arm, float Elbow, float Lean, float Bob, float Twist, float HeadDroop);

    static void Stride(in Gait g, float p, float time, AnimationPose pose)
    {
        float s = Sin(p);
        pose.SetEuler(Joint.LThigh, -g.Leg * s);
        pose.SetEuler(Joint.RThigh, g.Leg * s);
        // The knee folds while the leg swings through, and stays nearly straight under load.
        pose.SetEuler(Joint.LShin, 8f + g.Knee * MathF.Max(0f, Cos(p - 0.15f)));
        pose.SetEuler(Joint.RShin, 8f + g.Knee * MathF.Max(0f, -Cos(p - 0.15f)));
        pose.SetEuler(Joint.LUpperArm, g.Arm * s, 0f, -6f);
        pose.SetEuler(Joint.RUpperArm, -g.Arm * s, 0f, 6f);
        pose.SetEuler(Joint.LForearm, -g.Elbow - 10f * MathF.Max(0f, -s));
        pose.SetEuler(Joint.RForearm, -g.Elbow - 10f * MathF.Max(0f, s));
        pose.SetEuler(Joint.Spine, g.Lean, g.Twist * s);
        pose.SetEuler(Joint.Chest, 0f, -g.Twist * 1.5f * s);
        pose.SetEuler(Joint.Head, g.HeadDroop - g.Lean * 0.6f, g.Twist * 0.5f * s);
        pose.SetEuler(Joint.Ponytail, 10f + 12f * Sin(p * 2f + 0.2f), 0f, 15f * s);
        pose.SetEuler(Joint.Hips, 0f, -g.Twist * 0.5f * s);
        Hip(pose, g.Bob * (MathF.Abs(s) - 0.5f) - 0.02f * g.Knee / 40f);
        _ = time;
    }

    static readonly Gait WalkGait = new(22f, 30f, 14f, 12f, 12f, 0.03f, 4f, 22f);
    static readonly Gait JogGait = new(34f, 60f, 32f, 55f, 6f, 0.06f, 6f, 4f);
    static readonly Gait RunGait = new(48f, 85f, 50f, 85f, 12f, 0.09f, 8f, 0f);
    static readonly Gait SprintGait = new(62f, 105f, 68f, 100f, 22f, 0.12f, 10f, 0f);

    /// <summary>Slow band: a tired walk with drooping shoulders.</summary>
    public static void Walk(float p, float t, AnimationPose pose)
    {
        Stride(WalkGait, p, t, pose);
        pose.SetEuler(Joint.LUpperArm, WalkGait.Arm * Sin(p), 0f, 4f);
        pose.SetEuler(Joint.RUpperArm, -WalkGait.Arm * Sin(p), 0f, -4f);
    }

    public static void Jog(float p, float t, AnimationPose pose) => Stride(JogGait, p, t, pose);

    public static void Run(float p, float t, AnimationPose pose) => Stride(RunGait, p, t, pose);

    public static void Sprint(float p, float t, AnimationPose pose) => Stride(SprintGait, p, t, pose);

    /// <summary>Before the start and after a catch: standing, breathing.</summary>
    public static void Stand(float p, float t, AnimationPose pose)
    {
        float b = MathF.Sin(t * 2.2f);
        pose.SetEuler(Joint.Chest, 2f * b);
        pose.SetEuler(Joint.Head, -2f * b, 6f * MathF.Sin(t * 0.7f));
        pose.SetEuler(Joint.LUpperArm, 0f, 0f, -7f - b);
        pose.SetEuler(Joint.RUpperArm, 0f, 0f, 7f + b);
        pose.SetEuler(Joint.LForearm, -12f);
        pose.SetEuler(Joint.RForearm, -12f);
        pose.SetEuler(Joint.Ponytail, 8f);
        Hip(pose, 0.01f * b);
        _ = p;
    }

    /// <summary>A jet flight: flat like a superhero, one fist ahead.</summary>
    public static void Fly(float p, float t, AnimationPose pose)
    {
        float b = MathF.Sin(t * 3f);
        pose.SetEuler(Joint.Hips, 72f);
        pose.SetEuler(Joint.Head, -55f);
        pose.SetEuler(Joint.RUpperArm, -165f, 0f, 5f);
        pose.SetEuler(Joint.LUpperArm, 10f, 0f, -20f);
        pose.SetEuler(Joint.LThigh, 4f + 4f * b);
        pose.SetEuler(Joint.RThigh, 10f - 4f * b);
        pose.SetEuler(Joint.LShin, 10f);
        pose.SetEuler(Joint.RShin, 25f);
        pose.SetEuler(Joint.Ponytail, 70f, 0f, 8f * b);
        Hip(pose, 0.05f * b);
        _ = p;
    }

    /// <summary>Swimming crawl: lying in the water, arms windmilling, legs fluttering.</summary>
    public static void Swim(float p, float t, AnimationPose pose)
    {
        pose.SetEuler(Joint.Hips, 80f, 0f, 8f * Sin(p));
        pose.SetEuler(Joint.Head, -50f, 18f * Sin(p));
        pose.SetEuler(Joint.LUpperArm, -360f * p, 0f, -10f);
        pose.SetEuler(Joint.RUpperArm, -360f * p - 180f, 0f, 10f);
        pose.SetEuler(Joint.LForearm, -20f);
        pose.SetEuler(Joint.RForearm, -20f);
        float kick = Sin(p * 3f);
        pose.SetEuler(Joint.LThigh, 14f * kick);
        pose.SetEuler(Joint.RThigh, -14f * kick);
        pose.SetEuler(Joint.LShin, 15f + 10f * kick);
        pose.SetEuler(Joint.RShin, 15f - 10f * kick);
        pose.SetEuler(Joint.Ponytail, 70f);
        Hip(pose, -0.78f + 0.03f * Sin(p * 2f));
        _ = t;
    }

    /// <summary>Skiing: a low crouch with small balancing sways.</summary>
    public static void Ski(float p, float t, AnimationPose pose)
    {
        float sway = MathF.Sin(t * 2.4f);
        pose.SetEuler(Joint.LThigh, -55f);
        pose.SetEuler(Joint.RThigh, -55f);
        pose.SetEuler(Joint.LShin, 70f);
        pose.SetEuler(Joint.RShin, 70f);
        pose.SetEuler(Joint.Hips, 0f, 0f, 4f * sway);
        pose.SetEuler(Joint.Spine, 30f, 0f, -3f * sway);
        pose.SetEuler(Joint.Head, -25f);
        pose.SetEuler(Joint.LUpperArm, -35f, 0f, -25f + 5f * sway);
        pose.SetEuler(Joint.RUpperArm, -35f, 0f, 25f + 5f * sway);
        pose.SetEuler(Joint.LForearm, -35f);
        pose.SetEuler(Joint.RForearm, -35f);
        pose.SetEuler(Joint.Ponytail, 40f);
        Hip(pose, -0.24f);
        _ = p;
    }

    /// <summary>Podium, state 5: jumping for joy, both arms up.</summary>
    public static void Celebrate(float p, float t, AnimationPose pose)
    {
        float up = MathF.Abs(Sin(p * 0.5f));
        float wave = Sin(p);
        pose.SetEuler(Joint.LUpperArm, -10f, 0f, -150f - 15f * wave);
        pose.SetEuler(Joint.RUpperArm, -10f, 0f, 150f - 15f * wave);
        pose.SetEuler(Joint.LForearm, 0f, 0f, -20f * up);
        pose.SetEuler(Joint.RForearm, 0f, 0f, 20f * up);
        pose.SetEuler(Joint.LThigh, -25f * (1f - up));
        pose.SetEuler(Joint.RThigh, -25f * (1f - up));
        pose.SetEuler(Joint.LShin, 45f * (1f - up));
        pose.SetEuler(Joint.RShin, 45f * (1f - up));
        pose.SetEuler(Joint.Head, -15f);
        pose.SetEuler(Joint.Ponytail, 20f - 30f * up);
        Hip(pose, 0.35f * up - 0.1f * (1f - up));
        _ = t;
    }

    /// <summary>Podium for a runner who came too late, state 500: head down, shoulders slumped.</summary>
    public static void Sad(float p, float t, AnimationPose pose)
    {
        float b = MathF.Sin(t * 1.3f);
        pose.SetEuler(Joint.Spine, 14f);
        pose.SetEuler(Joint.Chest, 8f + 2f * b);
        pose.SetEuler(Joint.Head, 35f, 10f * MathF.Sin(t * 0.6f));
        pose.SetEuler(Joint.LUpperArm, 8f, 0f, 3f);
        pose.SetEuler(Joint.RUpperArm, 8f, 0f, -3f);
        pose.SetEuler(Joint.LThigh, -4f);
        pose.SetEuler(Joint.LShin, 8f);
        Hip(pose, -0.02f);
        _ = p;
    }

    /// <summary>At a scattered end spot, state 600: clapping for the winners.</summary>
    public static void Clap(float p, float t, AnimationPose pose)
    {
        float c = MathF.Abs(Sin(p * 0.5f));
        pose.SetEuler(Joint.LUpperArm, -55f, 0f, -25f * c - 5f);
        pose.SetEuler(Joint.RUpperArm, -55f, 0f, 25f * c + 5f);
        pose.SetEuler(Joint.LForearm, -40f, 40f, 0f);
        pose.SetEuler(Joint.RForearm, -40f, -40f, 0f);
        pose.SetEuler(Joint.Head, -8f, 8f * MathF.Sin(t * 0.9f));
        pose.SetEuler(Joint.Ponytail, 8f);
        Hip(pose, 0.02f * c);
    }

    /// <summary>Riding a bike or sitting in a boat: seated, hands ahead.</summary>
    public static void Seated(float p, float t, AnimationPose pose)
    {
        pose.SetEuler(Joint.LThigh, -80f);
        pose.SetEuler(Joint.RThigh, -80f);
        pose.SetEuler(Joint.LShin, 80f);
        pose.SetEuler(Joint.RShin, 80f);
        pose.SetEuler(Joint.Spine, 12f + MathF.Sin(t * 2f));
        pose.SetEuler(Joint.LUpperArm, -60f, 0f, -8f);
        pose.SetEuler(Joint.RUpperArm, -60f, 0f, 8f);
        pose.SetEuler(Joint.LForearm, -20f);
        pose.SetEuler(Joint.RForearm, -20f);
        Hip(pose, -0.32f);
        _ = p;
    }

    /// <summary>Pedalling; "Type" 1 leans further into it.</summary>
    public static void Pedal(float p, float t, AnimationPose pose) => Pedalling(p, t, pose, 15f);

    public static void PedalFast(float p, float t, AnimationPose pose) => Pedalling(p, t, pose, 35f);

    static void Pedalling(float p, float t, AnimationPose pose, float lean)
    {
        Seated(p, t, pose);
        float s = Sin(p), c = Cos(p);
        pose.SetEuler(Joint.LThigh, -80f + 22f * s);
        pose.SetEuler(Joint.RThigh, -80f - 22f * s);
        pose.SetEuler(Joint.LShin, 80f + 25f * c);
        pose.SetEuler(Joint.RShin, 80f - 25f * c);
        pose.SetEuler(Joint.Spine, lean, 4f * s);
    }
}
