using System.Numerics;
using DashDerby.Game;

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

/// <summary>One thing on the track, at <see cref="At"/> metres along the path.</summary>
internal abstract record LevelItem(float At);

internal sealed record GatePairItem(float At, DoorType Door, float CountA, float CountB, bool IsRedLeft, float Speed) : LevelItem(At);

/// <summary>A row of <see cref="Count"/> speed pick-ups, <see cref="Spacing"/> metres apart, <see cref="X"/> metres right of the centre line.</summary>
internal sealed record SpeedItem(float At, float X, int Count, float Spacing) : LevelItem(At);

internal sealed record BumpItem(float At, float X, float Width) : LevelItem(At);

internal sealed record PoolItem(float At, float Length) : LevelItem(At);

internal sealed record IceItem(float At, float Length) : LevelItem(At);

internal sealed record FinishItem(float At) : LevelItem(At);
