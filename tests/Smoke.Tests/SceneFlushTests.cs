using System.Numerics;
using DashDerby.Engine;
using DashDerby.Render;
using Xunit;
using EngineMaterial = DashDerby.Engine.Material;

namespace DashDerby.Smoke.Tests;

// The scene pass hands the rasteriser its work in parts: after the draw that brings the
// triangles since the last flush to the limit, and not before. The recording keeps where, so the
// bare loop flushes at the same places.
public sealed class SceneFlushTests
{
    [DisplayFact]
    public void Draw_ThreeBatchesOfHalfTheLimit_FlushesAfterTheSecondOnly()
    {
        RecordingWindow.Run("DashDerby flush", (host, recording) =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Engine.Camera>();
            int boxes = SceneRenderer.FlushTriangles / 12 / 2 + 1;
            // Three materials make three batches; the nearest is drawn first.
            for (int b = 0; b < 3; b++)
            {
                var material = new EngineMaterial { Emission = 0.1f * (b + 1) };
                for (int i = 0; i < boxes; i++)
                {
                    var r = new SceneObject("Box").AddComponent<MeshRenderer>();
                    r.Transform.Position = new Vector3(i % 20 - 10, i / 20 - 10, 40 + 20 * b);
                    r.Mesh = PrimitiveMeshes.Cube;
                    r.SharedMaterial = material;
                }
            }

            host.RunFrame();

            var f = recording.Frames[^1];
            var draws = Enumerable.Range(f.FirstDraw, f.DrawCount).Select(i => recording.Draws[i]).ToList();
            Assert.Equal([boxes, boxes, boxes], draws.Select(d => d.Count));
            Assert.Equal([false, true, false], draws.Select(d => d.FlushAfter));
        });
    }
}
