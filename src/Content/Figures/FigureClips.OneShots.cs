using DashDerby.Engine;

namespace DashDerby.Content.Figures;

internal static partial class FigureClips
{
    /// <summary>A stumble: pitches forward, arms flung out, and catches itself (t 0 → 1 over 0.7 s).</summary>
    public static void Stumble(float t, float time, AnimationPose pose)
    {
        float k = MathF.Sin(MathF.PI * t);
        float flail = MathF.Sin(t * 18f);
        pose.SetEuler(Joint.Spine, 45f * k);
        pose.SetEuler(Joint.Head, -30f * k);
        pose.SetEuler(Joint.LUpperArm, -100f * k + 20f * flail, 0f, -50f * k);
        pose.SetEuler(Joint.RUpperArm, -100f * k - 20f * flail, 0f, 50f * k);
        pose.SetEuler(Joint.LThigh, -40f * k);
        pose.SetEuler(Joint.RThigh, 25f * k);
        pose.SetEuler(Joint.LShin, 50f * k);
        pose.SetEuler(Joint.RShin, 30f * k);
        pose.SetEuler(Joint.Ponytail, 50f * k);
        Hip(pose, -0.2f * k);
        _ = time;
    }

    /// <summary>The end of a run: falls onto its back and stays there.</summary>
    public static void Die(float t, float time, AnimationPose pose)
    {
        float k = Smooth(t * 1.4f);
        pose.SetEuler(Joint.Hips, -85f * k);
        pose.SetEuler(Joint.Head, 20f * k);
        pose.SetEuler(Joint.LUpperArm, -20f * k, 0f, -75f * k);
        pose.SetEuler(Joint.RUpperArm, -20f * k, 0f, 75f * k);
        pose.SetEuler(Joint.LThigh, -10f * k, 0f, -12f * k);
        pose.SetEuler(Joint.RThigh, -25f * k, 0f, 12f * k);
        pose.SetEuler(Joint.RShin, 40f * k);
        // A small hop before the fall, then down to the ground.
        Hip(pose, 0.15f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 3f)) - 0.72f * k, -0.3f * k);
        _ = time;
    }

    /// <summary>Into the pool: a short hop and a dive flat onto the water.</summary>
    public static void Dive(float t, float time, AnimationPose pose)
    {
        float k = Smooth(t);
        pose.SetEuler(Joint.Hips, 80f * k);
        pose.SetEuler(Joint.Head, -50f * k);
        pose.SetEuler(Joint.LUpperArm, -170f * k, 0f, -8f);
        pose.SetEuler(Joint.RUpperArm, -170f * k, 0f, 8f);
        pose.SetEuler(Joint.LShin, 20f * (1f - k));
        pose.SetEuler(Joint.RShin, 20f * (1f - k));
        pose.SetEuler(Joint.Ponytail, 70f * k);
        Hip(pose, 0.35f * MathF.Sin(MathF.PI * t) - 0.78f * k);
        _ = time;
    }

    /// <summary>Out of the pool: pushes up from the water back onto its feet.</summary>
    public static void ClimbOut(float t, float time, AnimationPose pose)
    {
        float k = 1f - Smooth(t);
        pose.SetEuler(Joint.Hips, 80f * k);
        pose.SetEuler(Joint.Head, -40f * k);
        pose.SetEuler(Joint.LUpperArm, -60f * k, 0f, -30f * k);
        pose.SetEuler(Joint.RUpperArm, -60f * k, 0f, 30f * k);
        pose.SetEuler(Joint.LThigh, -60f * MathF.Sin(MathF.PI * t));
        pose.SetEuler(Joint.LShin, 70f * MathF.Sin(MathF.PI * t));
        Hip(pose, -0.78f * k + 0.15f * MathF.Sin(MathF.PI * t));
        _ = time;
    }

    /// <summary>The ski jump: up off the ramp with arms spread, knees tucked at the top, landing in a crouch.</summary>
    public static void SkiJump(float t, float time, AnimationPose pose)
    {
        float arc = MathF.Sin(MathF.PI * t);
        float crouch = 1f - arc;
        pose.SetEuler(Joint.LThigh, -55f * crouch - 70f * arc);
        pose.SetEuler(Joint.RThigh, -55f * crouch - 70f * arc);
        pose.SetEuler(Joint.LShin, 70f * crouch + 100f * arc);
        pose.SetEuler(Joint.RShin, 70f * crouch + 100f * arc);
        pose.SetEuler(Joint.Spine, 25f * crouch + 10f * arc);
        pose.SetEuler(Joint.LUpperArm, -20f, 0f, -35f - 90f * arc);
        pose.SetEuler(Joint.RUpperArm, -20f, 0f, 35f + 90f * arc);
        pose.SetEuler(Joint.Head, -15f);
        pose.SetEuler(Joint.Ponytail, 30f + 40f * arc);
        Hip(pose, -0.24f * crouch + 1.6f * arc);
        _ = time;
    }

    /// <summary>Slaps on the upper body: a wide swing of the arm on that side.</summary>
    public static void SlapRight(float t, float time, AnimationPose pose) => Slap(t, pose, right: true, left: false);

    public static void SlapLeft(float t, float time, AnimationPose pose) => Slap(t, pose, right: false, left: true);

    public static void SlapBoth(float t, float time, AnimationPose pose) => Slap(t, pose, right: true, left: true);

    static void Slap(float t, AnimationPose pose, bool right, bool left)
    {
        // Wind up behind, then whip out sideways and forward.
        float wind = MathF.Sin(MathF.PI * MathF.Min(1f, t * 2.5f));
        float swing = Smooth((t - 0.3f) * 3f) * (1f - Smooth((t - 0.75f) * 4f));
        float twist = (right ? 1f : 0f) - (left ? 1f : 0f);
        pose.SetEuler(Joint.Chest, 0f, 25f * twist * (swing - 0.5f * wind));
        if (right)
        {
            pose.SetEuler(Joint.RUpperArm, 30f * wind - 60f * swing, 0f, 40f * wind + 55f * swing);
            pose.SetEuler(Joint.RForearm, -30f * wind);
        }
        if (left)
        {
            pose.SetEuler(Joint.LUpperArm, 30f * wind - 60f * swing, 0f, -40f * wind - 55f * swing);
            pose.SetEuler(Joint.LForearm, -30f * wind);
        }
    }

    /// <summary>Across the finish: both arms up, waving (upper body over whatever the legs do).</summary>
    public static void Cheer(float p, float time, AnimationPose pose)
    {
        float w = Sin(p);
        pose.SetEuler(Joint.LUpperArm, -5f, 0f, -155f + 12f * w);
        pose.SetEuler(Joint.RUpperArm, -5f, 0f, 155f + 12f * w);
        pose.SetEuler(Joint.LForearm, 0f, 0f, -15f * w);
        pose.SetEuler(Joint.RForearm, 0f, 0f, 15f * w);
        pose.SetEuler(Joint.Head, -12f);
        _ = time;
    }

    /// <summary>"JumpType" 1: crouch, spring up with the knees tucked (onto a bike, onto the podium).</summary>
    public static void HopUp(float t, float time, AnimationPose pose)
    {
        float crouch = MathF.Max(0f, 1f - t * 4f);
        float air = MathF.Sin(MathF.PI * Math.Clamp((t - 0.2f) / 0.8f, 0f, 1f));
        Tuck(pose, crouch, air);
        _ = time;
    }

    /// <summary>"JumpType" 2: off a bike or out of a boat, legs apart.</summary>
    public static void HopOff(float t, float time, AnimationPose pose)
    {
        float air = MathF.Sin(MathF.PI * t);
        pose.SetEuler(Joint.LThigh, -35f * air, 0f, -15f * air);
        pose.SetEuler(Joint.RThigh, 25f * air, 0f, 15f * air);
        pose.SetEuler(Joint.LShin, 30f * air);
        pose.SetEuler(Joint.RShin, 40f * air);
        pose.SetEuler(Joint.LUpperArm, -30f, 0f, -70f * air);
        pose.SetEuler(Joint.RUpperArm, -30f, 0f, 70f * air);
        _ = time;
    }

    /// <summary>"JumpType" 4: a tucked cannonball into the boat.</summary>
    public static void HopIntoBoat(float t, float time, AnimationPose pose)
    {
        Tuck(pose, 0f, MathF.Sin(MathF.PI * t));
        pose.SetEuler(Joint.LUpperArm, -70f * MathF.Sin(MathF.PI * t), 0f, -10f);
        pose.SetEuler(Joint.RUpperArm, -70f * MathF.Sin(MathF.PI * t), 0f, 10f);
        _ = time;
    }

    /// <summary>The jump set's resting pose between jumps: feet together, arms out for balance.</summary>
    public static void Airborne(float p, float time, AnimationPose pose) => Tuck(pose, 0f, 0.5f);

    static void Tuck(AnimationPose pose, float crouch, float air)
    {
        pose.SetEuler(Joint.LThigh, -50f * crouch - 75f * air);
        pose.SetEuler(Joint.RThigh, -50f * crouch - 75f * air);
        pose.SetEuler(Joint.LShin, 80f * crouch + 95f * air);
        pose.SetEuler(Joint.RShin, 80f * crouch + 95f * air);
        pose.SetEuler(Joint.Spine, 25f * crouch);
        pose.SetEuler(Joint.LUpperArm, 30f * crouch - 60f * air, 0f, -40f * air);
        pose.SetEuler(Joint.RUpperArm, 30f * crouch - 60f * air, 0f, 40f * air);
        pose.SetEuler(Joint.Ponytail, 50f * air);
        Hip(pose, -0.3f * crouch + 0.15f * air);
    }
}
