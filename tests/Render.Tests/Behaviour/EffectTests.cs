/*
 * Checks the life of particle effects and trails over simulated time, at 60 frames a second. An
 * effect passes from emitting, through a phase where it only waits for its last particles, to
 * ended; a stop cuts this short. Trails add points as their object moves and drop them by age.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Render.Tests.Behaviour;

public sealed class EffectTests
{
    [Fact]
    public void Play_BurstEffect_EmitsBurstThenEndsWhenParticlesDie()
    {
        var host = GameHost.Start();
        var fx = new SceneObject("Confetti").AddComponent<ParticleEffect>();
        fx.PlayOnAwake = false;
        fx.Burst = 30;
        fx.LifetimeMin = fx.LifetimeMax = 0.5f;
        fx.Duration = 0.2f;
        host.RunFrame();
        Assert.False(fx.IsPlaying);

        fx.Play();
        Assert.Equal(30, fx.ParticleCount);
        // 20 frames are 0.33 s: past the 0.2 s of emission but within the 0.5 s lifetime, so the
        // effect still counts as playing. At 40 frames, 0.67 s, the particles are gone.
        host.RunFrames(20);
        Assert.True(fx.IsPlaying);
        Assert.False(fx.IsEmitting);
        host.RunFrames(20);

        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void PlayOnAwake_LoopingEffect_KeepsEmittingUntilStopped()
    {
        var host = GameHost.Start();
        var fx = new SceneObject("Puffs").AddComponent<ParticleEffect>();
        fx.Looping = true;
        fx.Burst = 0;
        fx.RatePerSecond = 60;
        fx.Duration = 0.25f;
        // One second covers four 0.25 s durations, so particles at the end show that the effect
        // looped.
        host.RunFrames(60);
        Assert.True(fx.IsPlaying);
        Assert.InRange(fx.ParticleCount, 30, 80);

        fx.Stop();
        // IsPlaying turns false at once on a stop; the particle count is checked only 1.5 s later.
        Assert.False(fx.IsPlaying);
        host.RunFrames(90);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void Stop_BeforeFirstFrame_WinsOverPlayOnAwake()
    {
        var host = GameHost.Start();
        var fx = new SceneObject("Splash").AddComponent<ParticleEffect>();
        // Stopping before the first frame must also cancel the automatic start, which would
        // otherwise begin in that frame.
        fx.Stop();
        host.RunFrame();
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void Sample_MovingTrail_RecordsPointsAndForgetsOldOnes()
    {
        var host = GameHost.Start();
        var obj = new SceneObject("Runner");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        for (int i = 0; i < 10; i++)
        {
            obj.Transform.Position = new Vector3(0, 0, i);
            host.RunFrame();
        }
        // 0.25 s at 60 frames per second keeps the last 15 frames at most: all ten moves are younger.
        Assert.Equal(10, trail.PositionCount);
        // Points run from oldest to newest, so index 9 is the last move. Standing still for 0.5 s
        // then empties the trail.
        Assert.Equal(new Vector3(0, 0, 9), trail.GetPosition(9));
        host.RunFrames(30);
        Assert.Equal(0, trail.PositionCount);
    }
}
