using System.Numerics;

namespace DashDerby.Content.Levels;

/// <summary>
/// A level template as written in Levels/*.json: the track's control points and the items along
/// it, each placed by its distance from the path's start in metres ("at").
/// </summary>
internal sealed class LevelFile
{
    public required string FileName { get; init; }
    public required string Name { get; init; }
    public required Scenery Scenery { get; init; }
    public required int Seed { get; init; }
    public required IReadOnlyList<Vector3> Path { get; init; }
    public required float PathLength { get; init; }
    public required IReadOnlyList<LevelItem> Items { get; init; }
}

/// <summary>The look of the land around the track.</summary>
internal enum Scenery
{
    Meadow,
    Autumn,
    Snow,
}
