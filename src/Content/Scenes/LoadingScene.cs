using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>The start-up scene: the SDK start, the A/B tests and a pulsing loading text.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build()
    {
        new SceneObject("Initializer").AddComponent<Initializer>();
        new SceneObject("ABTestManager").AddComponent<ABTestManager>();

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.99f, 0.55f, 0.2f);

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<LoadingScreen>();

        var label = new SceneObject("LoadingText", canvas.Transform);
        var rect = label.AddComponent<RectTransform>();
        rect.AnchorMin = new System.Numerics.Vector2(0f, 0.45f);
        rect.AnchorMax = new System.Numerics.Vector2(1f, 0.55f);
        var text = label.AddComponent<Text>();
        text.Value = "Loading...";
        text.Color = Color.White;
        text.FontSize = 96;
    }
}
