/*
 * Measures drawing a synthetic race scene through the Raylib presenter. Setup opens the window,
 * attaches the presenter to the host and builds the scene, whose figures all use one box mesh.
 * Each measured frame first writes the root positions and limb rotations into the transforms kept
 * in the two arrays, then has the host run one frame. Cleanup takes the presenter off the host
 * before disposing it, and closes the window last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Render;
using Raylib_cs;
using EngineColor = DashDerby.Engine.Color;
using EngineMaterial = DashDerby.Engine.Material;
using Image = DashDerby.Engine.UI.Image;
using Transform = DashDerby.Engine.Transform;

namespace DashDerby.Bench.Render;

/// <summary>
/// One drawn frame of a race-sized scene in a real 540 × 960 window without the frame cap:
/// 60 jointed figures of 12 parts, each racer in its own material copy, on a 2 km track of 400
/// slabs and kerbs, a ground, a light, a HUD panel with text. Frames per second = 1 / mean.
/// Needs a display (run under xvfb-run); allocated bytes per frame should be zero.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class RaceSceneBenchmark
{
    const int Figures = 60;
    GameHost _host = null!;
    RaylibPresenter _presenter = null!;
    readonly Transform[][] _limbs = new Transform[Figures][];
    Transform[] _figureRoots = new Transform[Figures];

    [GlobalSetup]
    public void Setup()
    {
        // Checked before anything is started, so a machine without a display fails with the
        // probe's reason.
        if (!DisplayProbe.IsDisplayAvailable(out var reason)) throw new InvalidOperationException(reason);
        _host = GameHost.Start(new HostOptions());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib's graphics context exists only while its window is open, so the window comes
        // before the presenter here and outlives it in Cleanup.
        Raylib.InitWindow(540, 960, "bench");
        Screen.SetSize(540, 960);
        _presenter = new RaylibPresenter();
        _host.Presenter = _presenter;
        BuildScene();
        _host.RunFrames(30);
    }

    [Benchmark(Description = "frame: 60 figures x 12 parts, 2 km track, HUD")]
    public void Frame()
    {
        // Poses are computed from game time rather than added up, so a frame's pose does not
        // depend on the one before.
        float t = Engine.Time.GameTime;
        for (int f = 0; f < Figures; f++)
        {
            // Six columns two units apart, from x = -5 to 5, in ten rows four units apart. Figure
            // 13 starts at x = -3, z = 8, and all of them advance six units per second of game
            // time.
            _figureRoots[f].LocalPosition = new Vector3((f % 6) * 2f - 5f, 0, (f / 6) * 4f + t * 6f);
            var limbs = _limbs[f];
            // The f + k term shifts the phase by one radian per figure and per limb, so neighbours
            // swing out of step. The swing reaches 0.8 radians each way.
            for (int k = 0; k < limbs.Length; k++)
                limbs[k].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(t * 8f + f + k) * 0.8f);
        }
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The count is read while the presenter is still alive.
        Console.WriteLine($"// 3D draw calls per frame: {_presenter.DrawCalls}");
        _host.Presenter = null;
        _presenter.Dispose();
        Raylib.CloseWindow();
    }

    void BuildScene()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // The ground ends at z = 2100 and the camera stands at z = -14, so the whole track lies
        // within the far plane.
        cam.AddComponent<Engine.Camera>().FarClip = 2500f;
        cam.Transform.Position = new Vector3(0, 7, -14);
        cam.Transform.LookAt(new Vector3(0, 1, 30));
        new SceneObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50, 30, 0);

        var box = BoxMesh();
        var road = new EngineMaterial { Color = new EngineColor(0.55f, 0.57f, 0.62f) };
        var kerb = new EngineMaterial { Color = new EngineColor(0.95f, 0.3f, 0.25f) };
        for (int i = 0; i < 400; i++)
        {
            // Even indices are road slabs, odd ones kerbs that alternate sides: 1 goes left at z =
            // 5, 3 right at z = 15. Slabs are 10 units apart and 9.8 long, which leaves a gap of
            // 0.2.
            bool isRoad = i % 2 == 0;
            var part = new SceneObject("Track");
            var scale = isRoad ? new Vector3(12, 0.2f, 9.8f) : new Vector3(1, 1, 9.8f);
            part.Transform.LocalScale = scale;
            // Half the height as y rests the underside of each piece on y = 0.
            part.Transform.Position = new Vector3(isRoad ? 0 : (i % 4 == 1 ? -7 : 7), scale.Y / 2, i * 5f);
            var r = part.AddComponent<MeshRenderer>();
            r.Mesh = box;
            r.SharedMaterial = isRoad ? road : kerb;
        }
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(400, 0.1f, 2200);
        // The top of the ground is at y = -0.05, just below the undersides of the track pieces, so
        // the surfaces never coincide.
        ground.Transform.Position = new Vector3(0, -0.1f, 1000);
        var gr = ground.AddComponent<MeshRenderer>();
        gr.Mesh = box;
        gr.SharedMaterial = new EngineMaterial { Color = new EngineColor(0.3f, 0.55f, 0.28f) };

        var skin = new EngineMaterial { Color = new EngineColor(0.9f, 0.75f, 0.6f) };
        for (int f = 0; f < Figures; f++)
        {
            var root = new SceneObject($"Racer {f}");
            _figureRoots[f] = root.Transform;
            var body = root.AddComponent<SkinnedMeshRenderer>();
            body.SharedMaterial = skin;
            // The tint goes through Material, not SharedMaterial, so that each figure keeps its
            // own colour. It runs from red towards blue: figure 30 is halfway, at (0.6, 0.25,
            // 0.6).
            body.Material.Color = EngineColor.Lerp(new EngineColor(1, 0.2f, 0.2f), new EngineColor(0.2f, 0.3f, 1f), f / (float)Figures);
            var limbs = new List<Transform>();
            for (int p = 0; p < 12; p++)
            {
                var pivot = new SceneObject("Pivot", root.Transform);
                pivot.Transform.LocalPosition = new Vector3((p % 3 - 1) * 0.3f, 0.3f + p * 0.12f, 0);
                var part = new SceneObject("Part", pivot.Transform);
                // The part's centre hangs 0.15 below the pivot and its height is 0.35, so its top
                // is 0.025 above the pivot. Turning the pivot therefore swings the part from its
                // upper end, like a limb.
                part.Transform.LocalPosition = new Vector3(0, -0.15f, 0);
                part.Transform.LocalScale = new Vector3(0.18f, 0.35f, 0.18f);
                part.AddComponent<MeshRenderer>().Mesh = box;
                // Parts 0 to 3 stay still; the other eight are the ones Frame rotates.
                if (p >= 4) limbs.Add(pivot.Transform);
            }
            _limbs[f] = limbs.ToArray();
        }

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas.Transform);
        var rt = panel.AddComponent<RectTransform>();
        // Anchors and pivot sit together at the top centre, so the offset below is measured from
        // there to the middle of the panel's own top edge.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -40);
        rt.SizeDelta = new Vector2(900, 160);
        panel.AddComponent<Image>().Color = new EngineColor(0, 0, 0, 0.45f);
        var label = new SceneObject("Label", panel.Transform);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.Value = "1st  <color=yellow>Player</color>";
        text.FontSize = 80;
        label.AddComponent<Outline>();
    }

    static Engine.Mesh BoxMesh()
    {
        var v = new Vector3[8];
        // The bits of i choose the corner: bit 0 for x, bit 1 for y, bit 2 for z, so 5 gives (0.5,
        // -0.5, 0.5). The cube has side 1 around the origin, which makes a transform's scale the
        // size of its box.
        for (int i = 0; i < 8; i++) v[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        // Flat-shaded: no normals given, so every face gets its own.
        int[] t =
        [
            0, 2, 3, 0, 3, 1, 5, 7, 6, 5, 6, 4, 4, 6, 2, 4, 2, 0,
            1, 3, 7, 1, 7, 5, 2, 6, 7, 2, 7, 3, 4, 0, 1, 4, 1, 5,
        ];
        // Each row of the index list holds three faces of two triangles. All are wound so that the
        // cross product of their first two edges points outward; a new triangle must keep that
        // order.
        return new Engine.Mesh { Name = "Box", Vertices = v, Triangles = t };
    }
}
