using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Render;
using Raylib_cs;
using Xunit;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Smoke.Tests;

// With fog on, a surface just short of the far plane is fog and nothing else, however thin the
// fog, so nothing pops in or out at the edge of the view; one at half the distance keeps its
// colour. With fog off both keep it.
public sealed class FarFogTests
{
    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Run_SurfaceNearTheFarPlane_IsFogOnlyWithFogOn(bool fog)
    {
        var host = GameHost.Start(new HostOptions());
        RenderSettings.Fog = fog;
        RenderSettings.FogDensity = 0.00001f;
        RenderSettings.FogColor = new EngineColor(0f, 1f, 0f);
        RenderSettings.SkyTopColor = RenderSettings.SkyHorizonColor = EngineColor.Black;
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = camObj.AddComponent<Engine.Camera>();
        camera.FarClip = 100f;
        camera.BackgroundColor = EngineColor.Black;
        var material = new Engine.Material("Unlit") { Color = new EngineColor(1f, 0f, 0f) };
        // The near box fills the left of the picture, the far one (at 98 % of the far plane) the right.
        Box(new Vector3(-12f, 0f, 50f), 16f, material);
        Box(new Vector3(24f, 0f, 98f), 30f, material);

        string shot = Path.Combine(Path.GetTempPath(), $"dashderby-farfog-{fog}-{Environment.ProcessId}.png");
        Assert.Equal(0, WindowRunner.Run(host, new WindowOptions { ScreenshotPath = shot, Frames = 3 }));
        var image = Raylib.LoadImage(shot);
        try
        {
            var left = Raylib.GetImageColor(image, image.Width / 4, image.Height / 2);
            var right = Raylib.GetImageColor(image, image.Width * 3 / 4, image.Height / 2);
            Assert.True(left.R > 240 && left.G < 15, $"near box {left.R},{left.G},{left.B}");
            if (fog) Assert.True(right.R < 15 && right.G > 240, $"far box with fog {right.R},{right.G},{right.B}");
            else Assert.True(right.R > 240 && right.G < 15, $"far box without fog {right.R},{right.G},{right.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(shot);
        }
    }

    static void Box(Vector3 at, float size, Engine.Material material)
    {
        var box = new SceneObject("Box");
        box.Transform.Position = at;
        box.Transform.LocalScale = new Vector3(size, size, 1f);
        var r = box.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Cube;
        r.SharedMaterial = material;
    }
}
