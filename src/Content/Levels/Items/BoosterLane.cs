namespace DashDerby.Content.Levels;

/// <summary>Where a booster pad lies: a lane drawn when the level starts, the left or right lane, or <see cref="Moved"/>: at the item's "x".</summary>
internal enum BoosterLane
{
    Auto,
    Left,
    Right,
    Moved,
}
