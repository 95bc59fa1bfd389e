/*
 * Checks flat shading of a mesh without normals from two sides. One test renders a lit cube to a
 * screenshot and counts how many pixels carry each exact shade, expecting three large groups. The
 * other uploads the same cube in a bare window and compares vertex counts, so the shading is shown
 * not to come from duplicated corners.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Render;
using Raylib_cs;
using Xunit;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Smoke.Tests;

// A mesh without normals keeps its shared corners on the GPU and is still lit by face: a cube
// seen from a corner shows three faces, each in one even shade, the one facing the sun brightest.
public sealed class FlatShadingTests
{
    [DisplayFact]
    public void Run_CubeWithoutNormals_ThreeEvenFacesTopBrightest()
    {
        var host = GameHost.Start(new HostOptions());
        // Fog would tint pixels by distance and spread one face over many shades.
        RenderSettings.Fog = false;
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = new Vector3(2.5f, 3f, -3.5f);
        camObj.Transform.LookAt(Vector3.Zero);
        camObj.AddComponent<Engine.Camera>();
        new SceneObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(70, 20, 0);
        var box = new SceneObject("Box");
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Cube;
        renderer.SharedMaterial = new Engine.Material { Color = new EngineColor(0.9f, 0.2f, 0.1f) };

        // The process id in the name keeps test processes running at the same time from
        // overwriting each other's screenshot.
        string shot = Path.Combine(Path.GetTempPath(), $"dashderby-flat-{Environment.ProcessId}.png");
        Assert.Equal(0, WindowRunner.Run(host, new WindowOptions { ScreenshotPath = shot, Frames = 3 }));
        var image = Raylib.LoadImage(shot);
        try
        {
            // Cube pixels are red; the sky is blue. Count each shade of red.
            var shades = new Dictionary<(byte, byte, byte), int>();
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // A margin of 20 between red and blue keeps dark faces of the cube and leaves
                    // out sky and greyish pixels.
                    if (c.R > c.B + 20) shades[(c.R, c.G, c.B)] = shades.GetValueOrDefault((c.R, c.G, c.B)) + 1;
                }
            // Groups of 2000 pixels or fewer, such as blended edge shades, are not faces. The
            // order is by red, so faces[0] is the brightest.
            var faces = shades.Where(s => s.Value > 2000).OrderByDescending(s => s.Key.Item1).ToList();
            Assert.True(faces.Count == 3, $"expected three even faces, found shades {string.Join(", ", shades.Where(s => s.Value > 50).Select(s => $"{s.Key}x{s.Value}"))}");
            // The three faces must hold over 95% of the red pixels; a gradient across a face would
            // scatter them over many small groups. The rest allows for edges.
            Assert.True(faces.Sum(f => f.Value) > 0.95 * shades.Values.Sum(), "a face is not one even shade");
            Assert.True(faces[0].Key.Item1 > faces[1].Key.Item1 + 10, "the faces are not lit differently");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void Upload_MeshWithoutNormals_KeepsItsSharedCorners()
    {
        Raylib.InitWindow(64, 64, "DashDerby flat upload");
        try
        {
            // Declared inside the try, so the mesh is disposed before the finally block closes the
            // window and its graphics context.
            using var gpu = new GpuMesh(PrimitiveMeshes.Cube);
            Assert.True(gpu.Flat);
            // Giving each triangle its own corners would make this sum larger than the source
            // vertex count.
            Assert.Equal(PrimitiveMeshes.Cube.Vertices.Length, gpu.Parts.Sum(p => p.VertexCount));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
