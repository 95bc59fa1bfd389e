using System.Diagnostics;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Render;
using Xunit;

namespace DashDerby.Smoke.Tests;

// A click whose press and release reach the window between two frames (what xdotool's click
// sends, and what a fast touchpad tap can do) still presses the button under the pointer.
public sealed class InstantClickTests
{
    [DisplayWithToolFact("xdotool")]
    public void InstantClick_OnAButton_PressesIt()
    {
        var host = GameHost.Start(new HostOptions());
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Engine.Camera>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var buttonObject = new SceneObject("Button", canvas.Transform);
        buttonObject.AddComponent<RectTransform>().Stretch();
        buttonObject.AddComponent<Image>();
        int clicks = 0;
        buttonObject.AddComponent<Button>().OnClick += () => clicks++;

        const string title = "DashDerby instant click";
        using var clicker = Process.Start(new ProcessStartInfo("bash",
            ["-c", $"sleep 1.5; w=$(xdotool search --name '{title}' | head -1); xdotool mousemove --window $w 270 480; sleep 0.3; xdotool click 1"]))!;
        int exit = WindowRunner.Run(host, new WindowOptions { Title = title, Frames = 240 });
        clicker.WaitForExit();

        Assert.Equal(0, exit);
        Assert.Equal(0, clicker.ExitCode);
        Assert.Equal(1, clicks);
    }
}
