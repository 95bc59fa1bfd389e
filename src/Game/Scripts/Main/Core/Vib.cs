/*
 * Fixes a number for each kind, so reordering the lines changes no value.
 */
namespace DashDerby.Game;

public enum Vib
{
    Success = 0,
    Warning = 1,
    Error = 2,
    Light = 3,
    Medium = 4,
    Heavy = 5,
}
