/*
 * Measures stepping 60 animators directly, without running host frames. Setup builds the clips,
 * one controller and the jointed racers, then calls the benchmark method 90 times so that
 * measuring starts on animators already in motion. The frame counter and the animators' states
 * carry over from call to call, so the mean spreads the cost of the periodic switches over the
 * frames between them.
 */
using BenchmarkDotNet.Attributes;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;

namespace DashDerby.Bench.Paths;

/// <summary>
/// One frame of animation for a full field: 60 figures of 15 joints evaluate a running cycle
/// that moves every joint; every 30 frames half of them switch band (a cross-fade) and a third
/// slap on the upper-body layer.
/// </summary>
[MemoryDiagnoser]
public class AnimatorEvaluationBenchmark
{
    const int Racers = 60, Joints = 15;
    readonly Animator[] _animators = new Animator[Racers];
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        GameHost.Start(new HostOptions());
        var run = new AnimationClip("run", AnimationClipKind.Cycle, 0.6f, RunPose);
        var sprint = new AnimationClip("sprint", AnimationClipKind.Cycle, 0.45f, RunPose);
        // The arc is zero at t = 0 and t = 1 and peaks at -120 degrees at t = 0.5, so joint 8
        // starts and ends at rest.
        var slap = new AnimationClip("slap", AnimationClipKind.OneShot, 0.4f, (t, _, pose) => pose.SetEuler(8, -120f * MathF.Sin(t * MathF.PI)));
        var controller = new AnimatorController("Run")
            .AddState("Run", run)
            .AddState("Sprint", sprint)
            .AddState(new AnimatorState("Slap", slap) { Layer = AnimatorLayer.UpperBody })
            .AddRule("Slap", AnimatorCondition.IsTrue("rSlap"))
            .AddRule("Run", AnimatorCondition.IntEquals("State", 3))
            .AddRule("Sprint", AnimatorCondition.IntEquals("State", 4));
        for (int r = 0; r < Racers; r++)
        {
            var root = new SceneObject("Racer " + r);
            var joints = new Transform?[Joints];
            var parent = root.Transform;
            for (int j = 0; j < Joints; j++)
            {
                joints[j] = new SceneObject("Joint " + j, parent).Transform;
                // Joints 0-3, 4-7 and 8-11 form chains of four, and 12-14 a last one of three.
                if (j % 4 == 3) parent = root.Transform; // a few short chains, like limbs
                else parent = joints[j]!;
            }
            var rig = root.AddComponent<AnimationRig>();
            rig.Setup(joints, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10);
            var animator = root.AddComponent<Animator>();
            animator.Controller = controller;
            animator.SetInteger("State", 3);
            animator.Speed = 1.2f;
            _animators[r] = animator;
        }
        for (int f = 0; f < 90; f++) EvaluateField();
    }

    static void RunPose(float phase, float time, AnimationPose pose)
    {
        float s = MathF.Sin(phase * 2f * MathF.PI);
        // Odd joints mirror even ones: at phase 0.25 they stand at -25 and 25 degrees.
        for (int j = 0; j < pose.JointCount; j++) pose.SetEuler(j, 25f * s * ((j & 1) == 0 ? 1f : -1f), 3f * MathF.Sin(time + j));
        pose.HipOffset = new System.Numerics.Vector3(0, 0.05f * MathF.Abs(s), 0);
    }

    [Benchmark(Description = "60 figures × 15 joints, one frame")]
    public void EvaluateField()
    {
        if (++_frame % 30 == 0)
        {
            // Frame 60 gives 2, so flip is true and the chosen racers get State 4 and rSlap; frame
            // 90 gives 3 and puts them back. Racers divisible by six get both changes.
            bool flip = (_frame / 30 & 1) == 0;
            for (int r = 0; r < Racers; r += 2) _animators[r].SetInteger("State", flip ? 4 : 3);
            for (int r = 0; r < Racers; r += 3) _animators[r].SetBool("rSlap", flip);
        }
        for (int r = 0; r < Racers; r++) _animators[r].Step(1f / 60f);
    }
}
