/*
 * Testmanager casts these to and from int, so numbers matter.
 */
namespace DashDerby.Game;

public enum GameplayVariants
{
    Default = 0,
    Improvements = 1,
    SlapAndRun = 2,
}
