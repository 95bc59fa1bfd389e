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
}
