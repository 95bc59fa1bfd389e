/*
 * Runs a scene of two cubes for six frames in a real window and lets WindowRunner fill three sets
 * of statistics: the game's and two baselines. The test compares only the draw-call and triangle
 * part of the summaries, which DrawFigures cuts out, because the allocation figures after it may
 * differ between loops.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Render;
using Xunit;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Smoke.Tests;

// The bare raylib comparison draws what the game drew: one frame per game frame with a camera,
// the same draw calls and triangles, once with the 2D layers' quads and once without.
public sealed class BareReplayTests
{
    [DisplayFact]
    public void Run_WithBaseline_ReplaysEveryFrameWithTheSameDrawCalls()
    {
        var host = GameHost.Start(new HostOptions());
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = new Vector3(0, 2, -10);
        camObj.AddComponent<Engine.Camera>();
        foreach (var (x, color) in new[] { (-2f, new EngineColor(0.9f, 0.1f, 0.1f)), (2f, new EngineColor(0.1f, 0.1f, 0.9f)) })
        {
            var box = new SceneObject("Box");
            box.Transform.Position = new Vector3(x, 2, 0);
            var r = box.AddComponent<MeshRenderer>();
            r.Mesh = PrimitiveMeshes.Cube;
            // Only the right box gets a texture, so the two materials differ in more than colour
            // and the cubes are expected in separate draw calls.
            r.SharedMaterial = new Engine.Material { Color = color, MainTexture = x < 0 ? null : new Texture2D(2, 2, EngineColor.White) };
        }
        var game = new FrameStats();
        var bare = new FrameStats();
        var bareScene = new FrameStats();

        int exit = WindowRunner.Run(host, new WindowOptions { Frames = 6, Stats = game, BaselineStats = bare, BaselineSceneStats = bareScene });

        Assert.Equal(0, exit);
        Assert.Equal(6, bare.Frames);
        Assert.Equal(6, bareScene.Frames);
        Assert.Equal(DrawFigures(game.Summary()), DrawFigures(bare.Summary()));
        Assert.Equal(DrawFigures(game.Summary()), DrawFigures(bareScene.Summary()));
        // The equalities above would also hold if every loop drew nothing; this pins the figures
        // to two cubes of 12 triangles each.
        Assert.Contains("draw calls 2, triangles 24,", bare.Summary());
    }

    /// <summary>
    /// The cut stops before ", allocated". If either marker is missing, IndexOf gives -1 and the
    /// slice throws, so rewording the summary fails the test.
    /// </summary>
    static string DrawFigures(string summary) => summary[summary.IndexOf("draw calls", StringComparison.Ordinal)..summary.IndexOf(", allocated", StringComparison.Ordinal)];
}
