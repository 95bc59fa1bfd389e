using System.Numerics;
using DashDerby.Engine.Hosting;

namespace DashDerby.Engine.Tests.Animation;

/// <summary>
/// A three-joint figure: hips (0), leg (1) and arm (2, upper body), with an animator and an
/// <see cref="EventRecorder"/> on the root. Clips here turn one joint about its x axis, so a
/// joint's pose reads back as one angle.
/// </summary>
internal sealed class TestFigure
{
    public const int Hips = 0, Leg = 1, Arm = 2;

    public readonly GameHost Host;
    public readonly Animator Animator;
    public readonly AnimationRig Rig;
    public readonly EventRecorder Recorder;

    TestFigure(GameHost host, AnimatorController controller)
    {
        Host = host;
        var root = new SceneObject("Figure");
        var hips = new SceneObject("Hips", root.Transform);
        var leg = new SceneObject("Leg", hips.Transform);
        var arm = new SceneObject("Arm", hips.Transform);
        Rig = root.AddComponent<AnimationRig>();
        Rig.Setup([hips.Transform, leg.Transform, arm.Transform], Hips, Arm);
        Recorder = root.AddComponent<EventRecorder>();
        Animator = root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    /// <summary>A fresh host and a figure playing <paramref name="controller"/>.</summary>
    public static TestFigure Start(AnimatorController controller) => new(GameHost.Start(new HostOptions()), controller);

    /// <summary>The joint's current angle about its x axis, degrees.</summary>
    public float Angle(int joint) => AngleOf(Rig.Joints[joint]!.LocalRotation);

    public static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;

    /// <summary>A hold that turns <paramref name="joint"/> to <paramref name="degrees"/>.</summary>
    public static AnimationClip Hold(string name, int joint, float degrees) =>
        new(name, AnimationClipKind.Hold, 1f, (_, _, pose) => pose.SetEuler(joint, degrees));

    /// <summary>A one-shot of <paramref name="seconds"/> turning <paramref name="joint"/> to <paramref name="degrees"/>.</summary>
    public static AnimationClip Shot(string name, float seconds, int joint, float degrees) =>
        new(name, AnimationClipKind.OneShot, seconds, (_, _, pose) => pose.SetEuler(joint, degrees));

    /// <summary>A cycle of <paramref name="seconds"/> swinging <paramref name="joint"/> ±30°.</summary>
    public static AnimationClip Swing(string name, float seconds, int joint) =>
        new(name, AnimationClipKind.Cycle, seconds, (phase, _, pose) => pose.SetEuler(joint, 30f * MathF.Sin(phase * 2f * MathF.PI)));
}

/// <summary>Receives animation events and writes down what arrived, with the frame it arrived in.</summary>
public sealed class EventRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<int> Frames = new();
    public readonly List<float> ClipTimes = new();

    void Note(string call)
    {
        Calls.Add(call);
        Frames.Add(Time.FrameCount);
        ClipTimes.Add(GetComponent<Animator>()!.NormalizedTime);
    }

    public void Seat() => Note("Seat");
    public void Splash(string side) => Note("Splash " + side);
    public void Change(int state) => Note("Change " + state);
    public void SwapTo(string state) => GetComponent<Animator>()!.Play(state);
}
