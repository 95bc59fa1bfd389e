using System.Numerics;
using DashDerby.Engine;
using DashDerby.Render;
using Xunit;
using EngineColor = DashDerby.Engine.Color;
using EngineMaterial = DashDerby.Engine.Material;

namespace DashDerby.Smoke.Tests;

// The scene pass keeps what it found between frames (a part's skin above it, batches by key);
// whatever changes between frames (a moved object, a scrolled or blended material, a part moved
// to another figure) must show in the very next frame's draw calls.
public sealed class SceneGatherTests
{
    [DisplayFact]
    public void Draw_ChangesBetweenFrames_ShowInTheNextFramesDraws()
    {
        RecordingWindow.Run("DashDerby gather", (host, recording) =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -8);
            cam.AddComponent<Engine.Camera>();
            var material = new EngineMaterial { Color = new EngineColor(0.2f, 0.4f, 0.6f) };
            var box = Box(new Vector3(-1, 0, 0));
            box.SharedMaterial = material;
            var red = Figure(new EngineColor(1, 0, 0));
            var blue = Figure(new EngineColor(0, 0, 1));
            var part = Box(Vector3.Zero);
            part.Transform.SetParent(red.Transform, false);

            host.RunFrame();
            var first = Instances(recording);
            Assert.Equal(2, first.Count);
            Assert.Contains(first, d => d.Color == new Vector4(1, 0, 0, 1));
            Assert.Contains(first, d => d.Translation == new Vector3(-1, 0, 0) && !d.Transparent && d.Uv == new Vector4(1, 1, 0, 0));

            box.Transform.Position = new Vector3(1, 0.5f, 0);
            material.MainTextureOffset = new Vector2(0.25f, 0);
            material.RenderMode = RenderMode.Fade;
            part.Transform.SetParent(blue.Transform, false);
            host.RunFrame();
            var second = Instances(recording);
            Assert.Equal(2, second.Count);
            Assert.Contains(second, d => d.Color == new Vector4(0, 0, 1, 1));
            Assert.Contains(second, d => d.Translation == new Vector3(1, 0.5f, 0) && d.Transparent && d.Uv == new Vector4(1, 1, 0.25f, 0));

            // A second object with the same mesh and material joins the same draw.
            Box(new Vector3(0, -1, 0)).SharedMaterial = material;
            host.RunFrame();
            var blended = Instances(recording).Where(d => d.Transparent).ToList();
            Assert.Equal(2, blended.Count);
            Assert.Single(blended.Select(d => d.Draw).Distinct());
        });
    }

    static MeshRenderer Box(Vector3 position)
    {
        var r = new SceneObject("Box").AddComponent<MeshRenderer>();
        r.Transform.Position = position;
        r.Mesh = PrimitiveMeshes.Cube;
        return r;
    }

    static SkinnedMeshRenderer Figure(EngineColor skin)
    {
        var body = new SceneObject("Figure").AddComponent<SkinnedMeshRenderer>();
        body.SharedMaterial = new EngineMaterial { Color = skin };
        return body;
    }

    readonly record struct Drawn(int Draw, Vector3 Translation, Vector4 Color, bool Transparent, Vector4 Uv);

    /// <summary>The last frame's instances with the draw each went into (world matrices in rows, the colour in the last column).</summary>
    static List<Drawn> Instances(DrawRecording recording)
    {
        var f = recording.Frames[^1];
        var matrices = recording.Matrices(f);
        var list = new List<Drawn>();
        for (int i = f.FirstDraw; i < f.FirstDraw + f.DrawCount; i++)
        {
            var d = recording.Draws[i];
            foreach (var m in matrices.Slice(d.FirstInstance, d.Count))
                list.Add(new Drawn(i, m.Translation, new Vector4(m.M14, m.M24, m.M34, m.M44), d.Transparent, d.Surface.UvTransform));
        }
        return list;
    }
}
