using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A lathe solid turned from a designer-edited profile (x = radius, y = height). With the
// defaults it is a closed 8-sided cylinder of radius 0.5 and height 1. UpdateMesh is the
// designer's rebuild action; nothing calls it on its own.
public class RotModel : Behaviour
{
    public bool isFill = true;
    public bool isDisUv = true;
    public int n = 8;
    public List<Vector2> points = new() { new(-0.5f, -0.5f), new(-0.5f, 0.5f) };
    public Tf t = new();
    [NonSerialized] public Mesh? mesh;

    public void UpdateMesh()
    {
        Msh.Init(ref mesh, SceneObject);
        Msh.RotModel(mesh, isFill, isDisUv, n, points, t);
    }
}
