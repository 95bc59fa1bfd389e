using DashDerby.Engine.Hosting;

namespace DashDerby.Engine;

/// <summary>Simulates particle effects and records trails once per frame, after the late per-frame calls, in scaled time.</summary>
public sealed class EffectsSystem : IFrameSystem
{
    /// <inheritdoc/>
    public void EndFrame()
    {
        float dt = Time.DeltaTime;
        var effects = ParticleEffect.All;
        for (int i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            if (e.SceneObject.ActiveInHierarchy) e.Simulate(dt);
        }
        float now = Time.GameTime;
        var trails = TrailRenderer.All;
        for (int i = 0; i < trails.Count; i++)
        {
            var t = trails[i];
            if (t.SceneObject.ActiveInHierarchy) t.Sample(now);
        }
    }
}
