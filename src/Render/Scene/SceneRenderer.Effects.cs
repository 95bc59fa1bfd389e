/*
 * Feeds two kinds of effect into the 3D scene by different routes. Particles become instances,
 * each a world matrix and a colour passed to AddInstance together with a shared primitive mesh, so
 * they are batched like other instanced geometry. Trails have no mesh: their triangles are rebuilt
 * from the stored points each time and sent straight to rlgl, with the render state changed around
 * them and restored afterwards.
 */
using System.Numerics;
using DashDerby.Engine;
using Raylib_cs;
using EngineCamera = DashDerby.Engine.Camera;
using EngineMaterial = DashDerby.Engine.Material;

namespace DashDerby.Render;

internal sealed partial class SceneRenderer
{
    static readonly EngineMaterial ParticleMaterial = new("Unlit") { Name = "Particles", RenderQueue = 3000 };
    static readonly EngineMaterial SolidParticleMaterial = new() { Name = "SolidParticles" };

    /// <summary>Every live particle of every active effect joins one of three batches (cube, ball, flake): a handful of draw calls for all effects.</summary>
    void GatherParticles(Vector3 eye)
    {
        var effects = ParticleEffect.All;
        for (int i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            if (e.ParticleCount == 0 || !e.SceneObject.ActiveInHierarchy) continue;
            var mesh = _gpu.Mesh(e.Look switch { ParticleLook.Ball => PrimitiveMeshes.Ball, ParticleLook.Flake => PrimitiveMeshes.Flake, _ => PrimitiveMeshes.Cube });
            // Decided once per effect: if either end of the colour range is translucent, all its
            // particles use the blended material, even those still opaque.
            bool fades = e.StartColor.A < 1f || e.EndColor.A < 1f;
            var material = fades ? ParticleMaterial : SolidParticleMaterial;
            // World-space particles already hold world positions; the others are relative to the
            // effect's object and move with it.
            var parent = e.WorldSpace ? Matrix4x4.Identity : e.Transform.LocalToWorldMatrix;
            foreach (ref readonly var p in e.Particles)
            {
                float life = p.Life01;
                // Linear in life: from 1 to 0.2, a particle at life 0.25 has size 0.8.
                float size = e.StartSize + (e.EndSize - e.StartSize) * life;
                var color = Engine.Color.LerpUnclamped(e.StartColor, e.EndColor, life) * p.Color;
                // Row-vector order, applied left to right: scale, spin about the particle's own
                // centre, move into place, then the parent. Angles are stored in degrees.
                var world = Matrix4x4.CreateScale(size)
                    * Matrix4x4.CreateFromAxisAngle(p.SpinAxis, p.Angle * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(p.Position) * parent;
                AddInstance(mesh, material, world, color, eye);
            }
        }
    }

    /// <summary>Trails as camera-facing ribbons from the object back to their oldest point, in raylib's immediate mode (both sides visible, blended, no depth writes).</summary>
    void DrawTrails(EngineCamera camera)
    {
        var trails = TrailRenderer.All;
        var eye = camera.Transform.Position;
        float now = Time.GameTime;
        bool begun = false;
        for (int i = 0; i < trails.Count; i++)
        {
            var t = trails[i];
            int n = t.PositionCount;
            if (n == 0 || !t.SceneObject.ActiveInHierarchy) continue;
            // The state changes only once a trail is really going to be drawn. The pending batch
            // is flushed first, or its vertices would be drawn later under the trail's state.
            if (!begun)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                Rlgl.DisableDepthMask();
                Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                Rlgl.Begin(DrawMode.Triangles);
                begun = true;
            }
            // Point n is the object itself, so the ribbon never lags behind it.
            var head = t.Transform.Position;
            // Runs from newest to oldest; with n = 3 the segments are head to 2, 2 to 1 and 1 to
            // 0.
            for (int k = n; k > 0; k--)
            {
                var a = k == n ? head : t.GetPosition(k);
                var b = t.GetPosition(k - 1);
                // Age as a share of the trail's lifetime: 0 at the object, 1 at the faded end. The
                // lower bound on Time prevents a division by zero.
                float ta = k == n ? 0f : Math.Clamp(t.GetAge(k, now) / MathF.Max(t.Time, 1e-3f), 0f, 1f);
                float tb = Math.Clamp(t.GetAge(k - 1, now) / MathF.Max(t.Time, 1e-3f), 0f, 1f);
                var dir = b - a;
                // Skips segments shorter than about 0.0001, which have no usable direction.
                if (dir.LengthSquared() < 1e-8f) continue;
                var side = Vector3.Cross(dir, eye - a);
                // The cross product vanishes when the segment points straight at the eye, and
                // normalising it would give NaN corners.
                if (side.LengthSquared() < 1e-8f) continue;
                side = Vector3.Normalize(side);
                // Half the width goes to each side: a width running from 0.4 to 0 is 0.3 at ta =
                // 0.25, so the edge lies 0.15 from the centre line.
                var sa = side * (0.5f * (t.StartWidth + (t.EndWidth - t.StartWidth) * ta));
                var sb = side * (0.5f * (t.StartWidth + (t.EndWidth - t.StartWidth) * tb));
                var ca = Engine.Color.LerpUnclamped(t.StartColor, t.EndColor, ta).ToRaylib();
                var cb = Engine.Color.LerpUnclamped(t.StartColor, t.EndColor, tb).ToRaylib();
                Vertex(a - sa, ca); Vertex(a + sa, ca); Vertex(b + sb, cb);
                Vertex(a - sa, ca); Vertex(b + sb, cb); Vertex(b - sb, cb);
            }
        }
        if (!begun) return;
        Rlgl.End();
        // Flushes the ribbons while their state still holds, before depth writes and culling come
        // back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The colour must come first, because rlgl gives each vertex the colour current at the moment
    /// it is added.
    /// </summary>
    static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
