/*
 * Draws three frames of cubes through one InstancedPass into an offscreen target and checks the
 * pixel at the centre of all 400 grid slots after each. The frames hold 3, 400 and 2 instances, so
 * the buffer first has to grow and then holds more than the last frame uses. Render gathers,
 * uploads and draws one frame and returns its pixels; AssertShows compares them with the expected
 * colours, empty slots included. The window has to be open before any GPU object is made.
 */
using System.Numerics;
using DashDerby.Render;
using Raylib_cs;
using Xunit;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Smoke.Tests;

// The instance buffer is kept from frame to frame and written once per frame: each frame must
// show its own instances, in its own colours, where it put them, and none where an earlier frame
// did, after the buffer has grown and after the count has shrunk again.
public sealed class InstancedPassTests
{
    /// <summary>
    /// The orthographic view is Grid units high and slots are one unit apart, so a slot covers 200
    /// / 20 = 10 pixels each way.
    /// </summary>
    const int Grid = 20, Size = 200;

    [DisplayFact]
    public void Draw_CountGrowsThenShrinks_ShowsEachFramesOwnInstances()
    {
        Raylib.InitWindow(64, 64, "DashDerby instanced pass");
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            // These are disposed when the try block ends, before the finally closes the window and
            // takes the graphics context with it.
            using var mesh = new GpuMesh(PrimitiveMeshes.Cube);
            using var shader = new LitShader(LitVariant.Flat);
            using var pass = new InstancedPass();
            var blue = new EngineColor(0, 0, 1);
            var all = Enumerable.Range(0, Grid * Grid).ToArray();

            var few = Render(target, pass, mesh, shader, (blue, [3, 7, 12]));
            // Capacity is read between the frames so that the test can prove the second one really
            // made the buffer grow; otherwise it would pass without touching that case.
            int capacity = pass.Capacity;
            var many = Render(target, pass, mesh, shader, (EngineColor.White, all));
            int grown = pass.Capacity;
            // Two colours in one frame make the second draw start at instance 1, so a draw that
            // ignored its first instance would show red in the wrong place. Any white slot left
            // here would come from the frame before.
            var two = Render(target, pass, mesh, shader, (EngineColor.Red, [40]), (EngineColor.Green, [41]));

            AssertShows(few, new() { [3] = blue, [7] = blue, [12] = blue });
            Assert.True(grown > capacity && grown >= all.Length, $"the buffer did not grow: {capacity} -> {grown}");
            AssertShows(many, all.ToDictionary(s => s, _ => EngineColor.White));
            AssertShows(two, new() { [40] = EngineColor.Red, [41] = EngineColor.Green });
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            Raylib.CloseWindow();
        }
    }

    /// <summary>One frame of draws, each a colour at some grid slots; returns every slot's centre pixel.</summary>
    static Raylib_cs.Color[] Render(RenderTexture2D target, InstancedPass pass, GpuMesh mesh, LitShader shader, params (EngineColor Color, int[] Slots)[] draws)
    {
        // Instances go in draw by draw, so those of one draw lie side by side in the buffer. The
        // draw loop below walks the same order and relies on it.
        var batch = new InstanceBatch();
        foreach (var (color, slots) in draws)
            foreach (int s in slots)
                batch.Add(Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(Centre(s)), color);
        var camera = new Camera3D(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY, Grid, CameraProjection.Orthographic);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(camera);
        Rlgl.DisableBackfaceCulling();
        // One upload serves all the draws of the frame. The slice keeps entries beyond Count out
        // of it.
        pass.Begin(batch.Matrices.AsSpan(0, batch.Count));
        // The default white texture with a UV scale of 1 and offset of 0 leaves the instance
        // colour as the only source of colour.
        var surface = new DrawSurface(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 }, new Vector4(1, 1, 0, 0), 0f, true, 0.01f);
        int first = 0;
        foreach (var (_, slots) in draws)
        {
            pass.Draw(mesh.Parts[0], shader, surface, first, slots.Length);
            first += slots.Length;
        }
        pass.Unbind();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // A render texture is stored bottom row first; flipped, row 0 is the top, as the screen
        // positions below count it.
        Raylib.ImageFlipVertical(ref image);
        try
        {
            return Enumerable.Range(0, Grid * Grid).Select(s =>
            {
                // The camera looks along +Z, which puts +X on the left of the picture. Projecting
                // with the same camera finds the right pixel without mirroring by hand.
                var p = Raylib.GetWorldToScreenEx(Centre(s), camera, Size, Size);
                return Raylib.GetImageColor(image, (int)p.X, (int)p.Y);
            }).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Slots run along X first, then up in Y, and the half unit centres the grid on the origin:
    /// slot 0 is at (-9.5, -9.5), slot 41 (column 1, row 2) at (-8.5, -7.5).
    /// </summary>
    static Vector3 Centre(int slot) => new(slot % Grid - Grid / 2 + 0.5f, slot / Grid - Grid / 2 + 0.5f, 0);

    static void AssertShows(Raylib_cs.Color[] pixels, Dictionary<int, EngineColor> expected)
    {
        var wrong = new List<string>();
        for (int s = 0; s < pixels.Length; s++)
        {
            // A slot absent from the dictionary must be black, which is what catches instances
            // left over from an earlier frame.
            var want = expected.TryGetValue(s, out var c) ? c.ToRaylib() : Raylib_cs.Color.Black;
            var got = pixels[s];
            if (Math.Abs(got.R - want.R) > 2 || Math.Abs(got.G - want.G) > 2 || Math.Abs(got.B - want.B) > 2)
                wrong.Add($"slot {s}: {got.R},{got.G},{got.B} instead of {want.R},{want.G},{want.B}");
        }
        // The message lists at most eight wrong slots and counts the rest, as a broken frame can
        // have 400.
        Assert.True(wrong.Count == 0, string.Join("; ", wrong.Take(8)) + (wrong.Count > 8 ? $" (+{wrong.Count - 8})" : ""));
    }
}
