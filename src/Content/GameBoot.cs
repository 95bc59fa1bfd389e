using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby.Content;

/// <summary>Starts a game: a fresh host, the game's process-wide state reset, the content registered, the loading scene loaded.</summary>
public static class GameBoot
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "Loading";

    public static GameHost Start(HostOptions options)
    {
        var host = GameHost.Start(options);
        GameController.ResetProcessState();
        ABTestManager.Instance = null;
        GameContent.Register();
        SceneManager.LoadSceneNow(FirstScene);
        return host;
    }
}
