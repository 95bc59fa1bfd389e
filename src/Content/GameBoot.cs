using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby.Content;

/// <summary>Starts a game: a fresh host, the game's process-wide state reset, the content registered, the loading scene loaded.</summary>
public static class GameBoot
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "Loading";

    /// <summary>Starts in <paramref name="firstScene"/> (the loading scene unless a developer asks for another).</summary>
    /// <exception cref="ArgumentException">when no scene has that name.</exception>
    public static GameHost Start(HostOptions options, string firstScene = FirstScene)
    {
        var host = GameHost.Start(options);
        GameController.ResetProcessState();
        GameContent.Register();
        SceneManager.LoadSceneNow(firstScene);
        return host;
    }
}
