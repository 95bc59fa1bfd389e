using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>
/// One road material for every level, so the level scene's variant set-up can swap the road
/// texture of all tracks at once.
/// </summary>
internal static class RoadLook
{
    static Material? _material;

    public static Material Material => _material ??= Materials.Textured(LevelTextures.Road, "Road");

    /// <summary>Gives the road part of every level template the shared material.</summary>
    public static IReadOnlyList<SceneObject> Share(IReadOnlyList<SceneObject> levels)
    {
        foreach (var level in levels)
            foreach (var renderer in level.GetComponentsInChildren<MeshRenderer>(true))
                if (renderer.SceneObject.Name == "Road") renderer.SharedMaterial = Material;
        return levels;
    }
}
