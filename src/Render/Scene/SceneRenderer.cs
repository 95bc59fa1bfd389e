using System.Numerics;
using DashDerby.Engine;
using Raylib_cs;
using EngineCamera = DashDerby.Engine.Camera;
using EngineMaterial = DashDerby.Engine.Material;

namespace DashDerby.Render;

/// <summary>
/// Draws the 3D scene: every enabled mesh renderer the camera may see, particle and trail, and the debug lines
/// in the developer view. Renderers are gathered into instance batches by mesh, texture and
/// surface flags, so a frame costs one draw call per distinct (mesh, texture) rather than per
/// object; solid batches first, near to far, blended ones after, far to near, without depth writes.
/// Steady state allocates nothing: batches and their arrays are kept between frames.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    readonly GpuCache _gpu;
    readonly LitShaders _shaders = new();
    readonly InstancedPass _pass = new();
    // Every batch's matrices in draw order, for the frame's one upload.
    Matrix4x4[] _frameMatrices = new Matrix4x4[256];
    readonly Dictionary<InstanceKey, InstanceBatch> _batches = new();
    readonly List<(InstanceKey Key, InstanceBatch Batch)> _order = new();
    // A scrolling texture makes a new key every frame; batches left empty are handed back
    // here and reused, so the table neither grows nor allocates while textures scroll.
    readonly List<InstanceKey> _emptyKeys = new();
    readonly Stack<InstanceBatch> _spare = new();
    static readonly EngineMaterial DefaultMaterial = new() { Name = "Default" };

    public SceneRenderer(GpuCache gpu) => _gpu = gpu;

    /// <summary>Draw calls issued by the last frame's 3D pass (for the developer view and measurements).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn by the last frame's 3D pass.</summary>
    public int Triangles { get; private set; }

    /// <summary>When set, every frame's draw calls are also written here (measuring the window against bare raylib).</summary>
    public DrawRecording? Recording { get; set; }

    /// <summary>The sky gradient behind everything, then the scene.</summary>
    public void Draw(EngineCamera camera)
    {
        var top = RenderSettings.SkyTopColor.ToRaylib();
        var horizon = RenderSettings.SkyHorizonColor.ToRaylib();
        Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, top, horizon);
        var cam3 = ToRaylib(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        LeftHandedView.Begin(cam3);
        var frame = SetFrameUniforms(camera);
        Recording?.BeginFrame(frame with
        {
            Camera = cam3, NearClip = camera.NearClip,
            Clear = camera.BackgroundColor.ToRaylib(), SkyTop = top, SkyHorizon = horizon,
        });
        foreach (var b in _batches.Values) b.Count = 0;
        var view = ViewFrustum.Of(camera);
        GatherRenderers(view);
        GatherFields(view);
        GatherParticles(camera.Transform.Position);
        DrawBatches();
        DrawTrails(camera);
        if (DebugDraw.DeveloperView) DrawDebugLines();
        LeftHandedView.End();
        // The 3D part is shaded while the 2D layers are laid out and set up.
        GpuFlush.Now();
        Recording?.EndFrame();
    }

    // A software rasteriser shades nothing before the commands are flushed; handed the scene in
    // parts of about this many triangles, its threads shade one part while this thread sets up the
    // next (llvmpipe, 20 racers: the wait at the buffer swap went from 2.9 to 0.6 ms a frame).
    internal const int FlushTriangles = 8000;

    static Camera3D ToRaylib(EngineCamera camera)
    {
        var t = camera.Transform;
        var pos = t.Position;
        return new Camera3D(pos, pos + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
    }

    /// <summary>Sets the light and fog of the frame on the shader variants; returns them for a recording.</summary>
    DrawRecording.FrameRecord SetFrameUniforms(EngineCamera camera)
    {
        var lightDir = new Vector3(0.35f, -0.8f, 0.45f);
        var lightColor = new Vector3(0.95f, 0.92f, 0.85f);
        var sun = FindSun();
        if (sun is not null)
        {
            lightDir = sun.Transform.Forward;
            lightColor = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        }
        var a = RenderSettings.AmbientLight;
        var f = RenderSettings.FogColor;
        var frame = new DrawRecording.FrameRecord
        {
            ViewPos = camera.Transform.Position, LightDir = lightDir, LightColor = lightColor, Ambient = new Vector3(a.R, a.G, a.B),
            FogColor = new Vector3(f.R, f.G, f.B), FogDensity = RenderSettings.Fog ? RenderSettings.FogDensity : 0f,
            FarClip = camera.FarClip,
        };
        _shaders.SetFrame(frame);
        return frame;
    }

    static Light? FindSun()
    {
        foreach (var l in Light.All)
            if (l.Enabled && !l.IsDestroyed && l.SceneObject.ActiveInHierarchy) return l;
        return null;
    }

    void GatherRenderers(in ViewFrustum view)
    {
        var all = Renderer.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not MeshRenderer r || !r.Enabled || r.Mesh is null || !r.SceneObject.ActiveInHierarchy) continue;
            if (r.Mesh.Vertices.Length == 0 || r.Mesh.Triangles.Length < 3) continue;
            var gpu = _gpu.Mesh(r.Mesh);
            var world = r.Transform.LocalToWorldMatrix;
            var (center, radius) = BoundingSphere.Place(gpu.BoundsCenter, gpu.BoundsRadius, world);
            if (!view.Sees(center, radius)) continue;
            int slots = Math.Max(1, r.MaterialCount);
            for (int s = 0; s < slots; s++)
            {
                var m = r.GetDrawMaterial(s) ?? (s == 0 ? SkinOf(r) : null) ?? DefaultMaterial;
                AddInstance(gpu, m, world, m.Color, view.Eye);
            }
        }
    }

    // The skinned renderer found above each part, until some object changes parent.
    readonly Dictionary<MeshRenderer, SkinnedMeshRenderer?> _skins = new();
    int _skinsVersion = -1;

    /// <summary>The material of the nearest skinned renderer above a part that has none of its own.</summary>
    EngineMaterial? SkinOf(MeshRenderer part)
    {
        if (_skinsVersion != Engine.Transform.HierarchyVersion)
        {
            _skins.Clear();
            _skinsVersion = Engine.Transform.HierarchyVersion;
        }
        if (!_skins.TryGetValue(part, out var skin) || skin is { IsDestroyed: true })
        {
            skin = null;
            for (var t = part.Transform.Parent; t is not null && skin is null; t = t.Parent)
                skin = t.SceneObject.GetComponent<SkinnedMeshRenderer>();
            _skins[part] = skin;
        }
        return skin?.GetDrawMaterial(0);
    }

    void AddInstance(GpuMesh gpu, EngineMaterial m, in Matrix4x4 world, Engine.Color color, Vector3 eye)
    {
        var uv = new Vector4(m.MainTextureScale.X, m.MainTextureScale.Y, m.MainTextureOffset.X, m.MainTextureOffset.Y);
        var mode = m.RenderMode;
        bool transparent = m.IsTransparent || mode is RenderMode.Fade or RenderMode.Transparent;
        var texture = m.MainTexture;
        int cell = -1;
        bool atlas = texture is not null && uv == new Vector4(1, 1, 0, 0) && color.A == 1f && _gpu.Atlas.TryPlace(texture, _gpu.Frame, out cell);
        if (atlas)
        {
            texture = null;
            color.A = cell;
        }
        var key = new InstanceKey(gpu, texture, atlas, uv, m.Emission, m.Shader == "Unlit", transparent, mode == RenderMode.Cutout);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = _spare.Count > 0 ? _spare.Pop() : new InstanceBatch();
            _batches.Add(key, batch);
        }
        // Blended batches go far to near by their farthest instance; solid ones near to far by
        // their nearest, so the depth test spares the shading of what they hide.
        float depth = Vector3.DistanceSquared(world.Translation, eye);
        if (batch.Count == 0) batch.SortDepth = depth;
        else batch.SortDepth = transparent ? MathF.Max(batch.SortDepth, depth) : MathF.Min(batch.SortDepth, depth);
        batch.Add(world, color);
    }

    void DrawBatches()
    {
        _order.Clear();
        _emptyKeys.Clear();
        foreach (var (k, b) in _batches)
        {
            if (b.Count > 0) _order.Add((k, b));
            else _emptyKeys.Add(k);
        }
        foreach (var k in _emptyKeys)
            if (_batches.Remove(k, out var spare)) _spare.Push(spare);
        // Solid first, nearest first; blended after, farthest first. Insertion sort: no allocation, few batches.
        for (int i = 1; i < _order.Count; i++)
        {
            var item = _order[i];
            int j = i - 1;
            while (j >= 0 && Before(item, _order[j]))
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = item;
        }
        int total = 0;
        foreach (var (_, batch) in _order) total += batch.Count;
        if (_frameMatrices.Length < total) _frameMatrices = new Matrix4x4[BitOperations.RoundUpToPowerOf2((uint)total)];
        total = 0;
        foreach (var (_, batch) in _order)
        {
            batch.Matrices.AsSpan(0, batch.Count).CopyTo(_frameMatrices.AsSpan(total));
            total += batch.Count;
        }
        var matrices = _frameMatrices.AsSpan(0, total);
        Recording?.SetMatrices(matrices);
        _pass.Begin(matrices);
        DrawCalls = 0;
        Triangles = 0;
        bool depthMaskOff = false;
        int first = 0, unflushed = 0;
        foreach (var (key, batch) in _order)
        {
            if (key.Transparent && !depthMaskOff)
            {
                _pass.Unbind();
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                depthMaskOff = true;
            }
            bool textured = key.Texture is not null || key.Atlas;
            var variant = (textured ? LitVariant.Textured : 0)
                | (key.Transparent || key.Cutout || textured ? LitVariant.CutsAlpha : 0)
                | (key.Mesh.Flat ? LitVariant.Flat : 0)
                | (key.Atlas ? LitVariant.Atlas : 0);
            var shader = _shaders.For(variant);
            var texture = key.Atlas ? _gpu.Atlas.Texture : _gpu.Texture(key.Texture);
            var surface = new DrawSurface(texture, key.UvTransform, key.Emission, key.Unlit, key.Cutout ? 0.5f : 0.01f);
            foreach (var part in key.Mesh.Parts)
            {
                _pass.Draw(part, shader, surface, first, batch.Count);
                Recording?.Add(part, variant, surface, key.Transparent, first, batch.Count);
                int drawn = part.TriangleCount * batch.Count;
                DrawCalls++;
                Triangles += drawn;
                unflushed += drawn;
                if (unflushed >= FlushTriangles)
                {
                    GpuFlush.Now();
                    Recording?.FlushAfterLast();
                    unflushed = 0;
                }
            }
            first += batch.Count;
        }
        _pass.Unbind();
        if (depthMaskOff) Rlgl.EnableDepthMask();
    }

    static bool Before((InstanceKey Key, InstanceBatch Batch) a, (InstanceKey Key, InstanceBatch Batch) b)
    {
        if (a.Key.Transparent != b.Key.Transparent) return !a.Key.Transparent;
        return a.Key.Transparent ? a.Batch.SortDepth > b.Batch.SortDepth : a.Batch.SortDepth < b.Batch.SortDepth;
    }

    void DrawDebugLines()
    {
        var lines = DebugDraw.Current;
        for (int i = 0; i < lines.Count; i++)
            Raylib.DrawLine3D(lines[i].From, lines[i].To, lines[i].Color.ToRaylib());
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        _pass.Dispose();
        _shaders.Dispose();
    }
}
