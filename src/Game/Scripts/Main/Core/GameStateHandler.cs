/*
 * Shape of a method handed a game state, such as ProgressionEventHandler.OnGameStateChange.
 */
namespace DashDerby.Game;

public delegate void GameStateHandler(GameState state);
