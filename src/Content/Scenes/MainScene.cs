using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>The level scene: every level is played in a fresh load of it.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build()
    {
        new SceneObject("GameController").AddComponent<GameController>();
        new SceneObject("ProgressionEventHandler").AddComponent<ProgressionEventHandler>();
        new SceneObject("Testmanager").AddComponent<Testmanager>();
        new SceneObject("CanvasController").AddComponent<CanvasController>();

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(0, 8, -12);
        camera.Transform.EulerAngles = new System.Numerics.Vector3(25, 0, 0);
    }
}
