namespace DashDerby.Content.Levels;

/// <summary>The item kinds a level file may list, in the order its messages name them.</summary>
internal static class LevelItemKinds
{
    public static readonly IReadOnlyList<LevelItemKind> All =
    [
        GatePairItem.Kind,
        SpeedItem.Kind,
        BumpItem.Kind,
        PoolItem.Kind,
        IceItem.Kind,
        FinishItem.Kind,
        HazardItem.Kind,
        BoosterItem.Kind,
        ObstacleSpotItem.Kind,
        BikeStretchItem.Kind,
        BoatStretchItem.Kind,
        JetItem.Kind,
    ];

    /// <summary>The kind called <paramref name="name"/>, or null when there is none.</summary>
    public static LevelItemKind? Find(string name)
    {
        foreach (var kind in All)
            if (kind.Name == name) return kind;
        return null;
    }

    public static string Names => string.Join(", ", All.Select(k => k.Name));
}
