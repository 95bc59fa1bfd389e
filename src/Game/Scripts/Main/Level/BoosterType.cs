namespace DashDerby.Game;

// The lane of a speed booster; Moved keeps the pad where it was placed.
public enum BoosterType
{
    Left = 0,
    Right = 1,
    Moved = 2,
}
