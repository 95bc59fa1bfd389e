namespace DashDerby.Game;

// How a speed booster gets its lane: Auto draws one at creation, Basic keeps the placed one.
public enum Starting
{
    Auto = 0,
    Basic = 1,
}
