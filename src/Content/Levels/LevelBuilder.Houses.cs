using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

internal static partial class LevelBuilder
{
    // Rows of shops on both sides of the start straight, from where the path begins, on the ground.
    static void StartRows(Transform root, IReadOnlyList<Vector3> path, float groundY)
    {
        var rows = new SceneObject("ForwardHouseSpawner", root);
        rows.Transform.LocalPosition = new Vector3(0f, groundY, 0f);
        rows.AddComponent<ForwardHouseSpawner>().startZ = path[0].Z;
    }
}
