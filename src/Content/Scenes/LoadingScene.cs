/*
 * Assembles the start-up scene from two manager objects, a tagged camera and a canvas with two
 * texts. Nothing here runs over time: behaviour comes from the attached components. The loading
 * text hangs under the object that carries LoadingScreen, while the title hangs directly on the
 * canvas.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>The start-up scene: the SDK start, the A/B tests, the title and a pulsing loading text.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build()
    {
        new SceneObject("Initializer").AddComponent<Initializer>();
        new SceneObject("ABTestManager").AddComponent<ABTestManager>();

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();

        Label(canvas, "Title", "DASH\nDERBY", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.8f), 230, new Color(1f, 0.84f, 0.2f));
        var loading = new SceneObject("Loading", canvas.Transform);
        // Stretched over the canvas, so the anchor fractions of the text below are measured
        // against the whole canvas.
        loading.AddComponent<RectTransform>().Stretch();
        loading.AddComponent<LoadingScreen>();
        Label(loading, "LoadingText", "Loading...", new Vector2(0f, 0.3f), new Vector2(1f, 0.38f), 84, Color.White);
    }

    static void Label(SceneObject parent, string name, string text, Vector2 min, Vector2 max, float size, Color color)
    {
        var label = new SceneObject(name, parent.Transform);
        var rect = label.AddComponent<RectTransform>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        // With no extra size the rectangle is exactly the span between its anchors: the title's
        // 0.55 to 0.8 takes a quarter of the parent's height.
        rect.SizeDelta = Vector2.Zero;
        var t = label.AddComponent<Text>();
        t.Value = text;
        t.Color = color;
        t.FontSize = size;
        var outline = label.AddComponent<Outline>();
        outline.EffectColor = new Color(0.1f, 0.15f, 0.35f, 0.9f);
        outline.EffectDistance = new Vector2(6, -6);
    }
}
