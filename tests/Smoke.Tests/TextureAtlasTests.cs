/*
 * Renders three unlit cubes, each with its own single-coloured texture, in two separate runs. The
 * first compares the draw figures of the game and of the bare replay; the second takes a
 * screenshot and counts the pixels that show each skin's colour. Both are needed, because one draw
 * call alone would not reveal cubes that all show the same skin. CubesWith builds a new host and
 * scene for each run.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Render;
using Raylib_cs;
using Xunit;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Smoke.Tests;

// Cubes that differ only in a small point-sampled skin share one draw call through the texture
// atlas, and each still shows its own skin; the bare replay draws the same single call.
public sealed class TextureAtlasTests
{
    [DisplayFact]
    public void Run_CubesWithTheirOwnSkins_OneDrawCallEachSkinShown()
    {
        var skins = new[] { new EngineColor(0.9f, 0.1f, 0.1f), new EngineColor(0.1f, 0.1f, 0.9f), new EngineColor(0.1f, 0.8f, 0.1f) };
        var game = new FrameStats();
        var bare = new FrameStats();
        Assert.Equal(0, WindowRunner.Run(CubesWith(skins), new WindowOptions { Frames = 3, Stats = game, BaselineStats = bare }));
        // Three cubes of 12 triangles make 36, all in one call.
        Assert.Contains("draw calls 1, triangles 36,", game.Summary());
        Assert.Contains("draw calls 1, triangles 36,", bare.Summary());

        // The process id keeps test processes running side by side from overwriting each other's
        // picture.
        string shot = Path.Combine(Path.GetTempPath(), $"dashderby-atlas-{Environment.ProcessId}.png");
        Assert.Equal(0, WindowRunner.Run(CubesWith(skins), new WindowOptions { Frames = 3, ScreenshotPath = shot }));
        var image = Raylib.LoadImage(shot);
        try
        {
            // Unlit, so each cube's face is its skin's colour exactly (up to 8-bit rounding).
            foreach (var skin in skins)
            {
                var want = skin.ToRaylib();
                int count = 0;
                for (int y = 0; y < image.Height; y++)
                    for (int x = 0; x < image.Width; x++)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        // The margin of 2 absorbs rounding: 0.9 * 255 is 229.5, which can end up
                        // as 229 or 230.
                        if (Math.Abs(c.R - want.R) <= 2 && Math.Abs(c.G - want.G) <= 2 && Math.Abs(c.B - want.B) <= 2) count++;
                    }
                // A skin replaced by another in the atlas would count close to zero; the high
                // limit also rules out a few stray pixels.
                Assert.True(count > 1000, $"skin {skin} shows on {count} pixels");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(shot);
        }
    }

    static GameHost CubesWith(EngineColor[] skins)
    {
        var host = GameHost.Start(new HostOptions());
        // Fog tints unlit surfaces as well, which would spoil the exact colour match.
        RenderSettings.Fog = false;
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = new Vector3(0, 0, -6);
        camObj.AddComponent<Engine.Camera>();
        for (int i = 0; i < skins.Length; i++)
        {
            var box = new SceneObject("Box");
            // Places the cubes at x = -1.6, 0 and 1.6, a row that is centred only for three skins.
            box.Transform.Position = new Vector3((i - 1) * 1.6f, 0, 0);
            var r = box.AddComponent<MeshRenderer>();
            r.Mesh = PrimitiveMeshes.Cube;
            // Each cube has its own texture and material, so a single draw call is possible only
            // if the skins end up in one shared texture. The skin is exactly one atlas cell in
            // size, point sampled and not repeating.
            var skin = new Engine.Texture2D(TextureAtlas.CellSize, TextureAtlas.CellSize, skins[i]) { Filter = Engine.TextureFilter.Point, Repeat = false };
            r.SharedMaterial = new Engine.Material("Unlit") { MainTexture = skin };
        }
        return host;
    }
}
