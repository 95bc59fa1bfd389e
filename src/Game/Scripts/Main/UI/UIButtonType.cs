/*
 * Tells UI buttons apart by fixed numbers; a default value is Pause.
 */
namespace DashDerby.Game;

public enum UIButtonType
{
    Pause = 0,
    Settings = 1,
    Replay = 2,
    Resume = 3,
    Play = 4,
    Save = 5,
    Done = 6,
    Clear = 7,
    Upgrade = 8,
}
