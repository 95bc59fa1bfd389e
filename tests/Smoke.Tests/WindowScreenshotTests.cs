/*
 * Renders one scene holding a red box and a UI panel, saves a screenshot and checks it by pixel
 * colour. The box tests the camera and world placement, the panel tests canvas scaling, anchoring
 * and text, and a pixel near the top tests the sky. BuildPanel makes the UI, while CountRed and
 * CountWhite turn image regions into counts, so the checks hold without a stored reference image.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Render;
using Raylib_cs;
using Xunit;
using EngineColor = DashDerby.Engine.Color;
using Image = DashDerby.Engine.UI.Image;

namespace DashDerby.Smoke.Tests;

public sealed class WindowScreenshotTests
{
    [DisplayFact]
    public void Run_SceneWithBoxAndPanel_ScreenshotShowsBoxRightAndPanelWherePlaced()
    {
        var host = GameHost.Start(new HostOptions());
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = new Vector3(0, 2, -10);
        camObj.AddComponent<Engine.Camera>();
        new SceneObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50, 30, 0);
        var box = new SceneObject("Box");
        // The camera sits at x = 0, and a unit cube scaled by 2 here spans x from 0.8 to 2.8. The
        // whole box therefore lands right of centre, which lets the test demand zero red pixels on
        // the left.
        box.Transform.Position = new Vector3(1.8f, 2, 0);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Cube;
        // Unlit keeps the colour apart from the sun: red is about 230 and green and blue about 13,
        // well within CountRed's limits.
        renderer.SharedMaterial = new Engine.Material { Color = new EngineColor(0.9f, 0.05f, 0.05f), Shader = "Unlit" };
        BuildPanel();

        string shot = Path.Combine(Path.GetTempPath(), $"dashderby-smoke-{Environment.ProcessId}.png");
        int exit = WindowRunner.Run(host, new WindowOptions { ScreenshotPath = shot, Frames = 5 });

        Assert.Equal(0, exit);
        // Raylib loads and reads images in CPU memory, so this needs no open window.
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            var (leftRed, rightRed) = CountRed(image);
            Assert.True(rightRed > 1000, $"expected the red box right of centre, found {rightRed} red pixels there");
            Assert.Equal(0, leftRed);
            // The panel: 1080x1920 canvas scaled by 0.5, top-left corner at canvas (40, 40) from the top left, 400x200.
            var panel = Raylib.GetImageColor(image, 20 + 30, 20 + 80);
            // The sampled pixel (50, 100) lies in the panel's lower left, inside the rounded
            // corner. The panel colour gives blue near 230 and red near 26.
            Assert.InRange(panel.B, 150, 255);
            Assert.InRange(panel.R, 0, 80);
            // The canvas size 400x200 at scale 0.5 is 200x100 pixels, so the search covers exactly
            // the panel.
            Assert.True(CountWhite(image, 20, 20, 200, 100) > 50, "expected white label text inside the panel");
            var sky = Raylib.GetImageColor(image, 270, 5);
            Assert.True(sky.B > sky.R, "expected the sky gradient at the top");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(shot);
        }
    }

    static void BuildPanel()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas.Transform);
        var rt = panel.AddComponent<RectTransform>();
        // Both anchors and the pivot sit at the parent's top left. Since y points up, the offset
        // of -40 moves the panel down, and with equal anchors SizeDelta is its full size.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(40, -40);
        rt.SizeDelta = new Vector2(400, 200);
        var image = panel.AddComponent<Image>();
        image.Color = new EngineColor(0.1f, 0.3f, 0.9f);
        image.CornerRadius = 24;
        var label = new SceneObject("Label", panel.Transform);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.Value = "DASH";
        text.FontSize = 120;
        text.Color = EngineColor.White;
    }

    /// <summary>
    /// Steps by 2 in both directions, so it sees about a quarter of the pixels: a count of 1000
    /// stands for roughly 4000 red ones.
    /// </summary>
    static (int Left, int Right) CountRed(Raylib_cs.Image image)
    {
        int left = 0, right = 0;
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R > 180 && c.G < 60 && c.B < 60)
                {
                    // At width 540, columns 0 to 269 count as left and column 270 onwards as
                    // right.
                    if (x < image.Width / 2) left++;
                    else right++;
                }
            }
        return (left, right);
    }

    /// <summary>
    /// Looks at every pixel of the rectangle, as thin strokes could slip through a coarser step.
    /// The caller must keep the rectangle within the image.
    /// </summary>
    static int CountWhite(Raylib_cs.Image image, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R > 230 && c.G > 230 && c.B > 230) n++;
            }
        return n;
    }
}
