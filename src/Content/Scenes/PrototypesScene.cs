using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>
/// A developer scene for the two drag prototypes the race does not use: drag anywhere and the
/// blue block follows the finger while the orange runner heads for the point the drag sets.
/// Start it with --scene Prototypes.
/// </summary>
public static class PrototypesScene
{
    public const string Name = "Prototypes";

    public static void Build()
    {
        DeveloperStage.Sky(new Color(0.5f, 0.55f, 0.65f));
        DeveloperStage.Camera(new Vector3(0, 10, -7), new Vector3(0, 0, 1.5f));

        Solid("Ground", new Vector3(0, -0.55f, 3), new Vector3(14, 0.1f, 22), Col.lightGreen);
        var buster = Mover("BlocksBuster", new Vector3(-2.5f, 0, 0), Col.dodgerBlue, "follows the drag");
        buster.AddComponent<PlayerBlocksBusterController>().isPlaying = true;
        var cubes = Mover("CollectCubes", new Vector3(2.5f, 0, 0), Col.orange, "runs to the drag");
        cubes.AddComponent<PlayerCollectCubesController>().isPlaying = true;
    }

    static SceneObject Mover(string name, Vector3 at, Color color, string caption)
    {
        var o = Solid(name, at, Vector3.One, color);
        o.AddComponent<Rigidbody>().Drag = 0f;
        o.AddComponent<BoxCollider>();
        var label = new SceneObject("Caption", o.Transform).AddComponent<WorldText>();
        label.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        label.Text = caption;
        label.Size = 0.6f;
        return o;
    }

    static SceneObject Solid(string name, Vector3 at, Vector3 size, Color color) =>
        DeveloperStage.Solid(name, at, color, m => Msh.Box(m, size));
}
