/*
 * Passes three of the game's state changes to the SDK with the current level number and ignores
 * the others. Changes that come before the SDK has loaded are dropped, not queued.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// Tells the publisher SDK when a level starts, is completed or fails.
public class ProgressionEventHandler : MB
{
    protected override void Awake() => GameController.OnStateChange += OnGameStateChange;

    /// <summary>
    /// The event belongs to the class, so a forgotten subscription would outlast this object.
    /// </summary>
    protected override void OnDestroy() => GameController.OnStateChange -= OnGameStateChange;

    public void OnGameStateChange(GameState state)
    {
        var sdk = PublisherSdk.Api;
        if (!sdk.DidLoad)
        {
            Log.Info("Orlenth not ready");
            return;
        }
        int level = GameController.Level;
        switch (state)
        {
            case GameState.LevelStarted: sdk.NotifyLevelStarted(level); break;
            case GameState.LevelCompleted: sdk.NotifyLevelCompleted(level); break;
            case GameState.GameOver: sdk.NotifyLevelFailed(level); break;
        }
    }
}
