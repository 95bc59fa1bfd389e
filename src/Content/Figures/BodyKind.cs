namespace DashDerby.Content.Figures;

/// <summary>The two body models every racer carries: child 0 and child 1 of its model root.</summary>
internal enum BodyKind
{
    /// <summary>Broad shoulders, short hair.</summary>
    Short = 0,
    /// <summary>Slimmer shoulders and a ponytail on its own joint.</summary>
    Ponytail = 1,
}
