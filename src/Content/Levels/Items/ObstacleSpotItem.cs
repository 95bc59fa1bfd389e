using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Content.Templates.Hazards;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>
/// A spot where the level's obstacle manager may put an obstacle, and, when <see cref="Old"/>
/// names a hazard kind, the fixed obstacle standing there in the default variant (built hidden,
/// shown by the manager).
/// </summary>
internal sealed record ObstacleSpotItem(float At, string? Old) : LevelItem(At)
{
    public const string ManagerName = "ObstacleManager";

    public static readonly LevelItemKind Kind = new("obstacleSpot", (f, at, _) =>
    {
        f.OnlyFields("type", "at", "old");
        return new ObstacleSpotItem(at, f.Has("old") ? HazardItem.ReadKind(f, "old") : null);
    });

    public override void Build(ItemSite site)
    {
        var manager = Manager(site.Root);
        var spot = site.Place(manager.Transform, "Spot", At);
        var marker = new SceneObject("Marker", spot.Transform);
        var box = marker.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(12f, 0.1f, 6f);
        MeshKit.Part("Look", marker.Transform, HazardLook.RoadMark(12f, 6f), HazardLook.Paint);
        manager.spawnPosition = [.. manager.spawnPosition, spot.Transform];
        if (Old is null) return;
        var old = HazardItem.Stand(site, manager.Transform, Old, At, 0f);
        old.SetActive(false);
        manager.oldObstacle = [.. manager.oldObstacle, old];
    }

    /// <summary>The level's obstacle manager, made with the first spot.</summary>
    public static ObstacleManager Manager(Transform root)
    {
        var found = root.Find(ManagerName)?.SceneObject.GetComponent<ObstacleManager>();
        if (found is not null) return found;
        var manager = new SceneObject(ManagerName, root).AddComponent<ObstacleManager>();
        manager.obstacles = HazardKinds.Obstacles;
        return manager;
    }
}
