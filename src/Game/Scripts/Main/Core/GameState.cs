/*
 * Names the game's phases; opening the settings panel sets Settings, and closing it restores the
 * earlier one.
 */
namespace DashDerby.Game;

public enum GameState
{
    Starting = 0,
    Playing = 1,
    Pause = 2,
    LevelCompleted = 3,
    GameOver = 4,
    Settings = 5,
    Shifting = 6,
    LevelStarted = 7,
}
