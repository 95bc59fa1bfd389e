/*
 * Sets up a sky and camera, then sends each sample through Place, which hands DeveloperStage.Solid
 * a position, a colour and a callback that fills the supplied mesh with a single Msh builder call.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>
/// A developer scene that lays out every procedural mesh builder, lit, in a grid: box, cone,
/// cylinder, UV sphere, icosphere, torus, lathe and road. Start it with --scene MeshGallery.
/// </summary>
public static class MeshGalleryScene
{
    public const string Name = "MeshGallery";

    public static void Build()
    {
        DeveloperStage.Sky(new Color(0.45f, 0.5f, 0.6f));
        DeveloperStage.Camera(new Vector3(0, 9, -9), new Vector3(0, 0.5f, 3f));

        Place("Box", new Vector3(-1.7f, 1, 7.5f), Col.tomato, m => Msh.Box(m, new Vector3(1.6f, 1.6f, 1.6f)));
        Place("Cone", new Vector3(1.7f, 1, 7.5f), Col.gold, m => Msh.Cone(m, 24, 1f, 0f, 2f, false));
        // Cone builds this too: equal radii of 0.8 give straight sides, where 1 and 0 above taper
        // to a point.
        Place("Cylinder", new Vector3(-1.7f, 1, 4.5f), Col.mediumSeaGreen, m => Msh.Cone(m, 24, 0.8f, 0.8f, 2f, true));
        Place("UvSphere", new Vector3(1.7f, 1, 4.5f), Col.dodgerBlue, m => Msh.UvSphere(m, 24, 16, 1f, true));
        Place("IcoSphere", new Vector3(-1.7f, 1, 1.5f), Col.orchid, m => Msh.IcoSphere(m, 2, 1f));
        Place("Torus", new Vector3(1.7f, 0.6f, 1.5f), Col.orange, m => Msh.Torus(m, 32, 12, 0.9f, 0.3f, true));
        Place("Lathe", new Vector3(-1.7f, 0.05f, -1.5f), Col.turquoise, m => Msh.RotModel(m, true, false, 20,
            [new Vector2(0.9f, 0f), new Vector2(0.5f, 0.6f), new Vector2(0.7f, 1.2f), new Vector2(0.3f, 1.8f)], new Tf(Vector3.Zero)));
        // The path points are offsets from the placed position, so the road runs from (0.6, 0.05,
        // -3) to (3.6, 0.05, 1).
        Place("Road", new Vector3(0.6f, 0.05f, -3f), Col.slateGray, m => Msh.Road(m, false,
            [new Vector3(0, 0, 0), new Vector3(0.5f, 0, 1.5f), new Vector3(2f, 0, 2.5f), new Vector3(3f, 0, 4f)], Vector3.Zero, new Vector2(1.2f, 0.1f)));
        // Half the 0.1 thickness cancels the -0.05 offset, putting the top face at y = 0, just
        // under the lathe and road at 0.05.
        Place("Ground", new Vector3(0, -0.05f, 3), Col.lightGreen, m => Msh.Box(m, new Vector3(9, 0.1f, 16)));
    }

    static void Place(string name, Vector3 at, Color color, Action<Mesh> build) => DeveloperStage.Solid(name, at, color, build);
}
