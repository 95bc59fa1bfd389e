using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby.Game.Tests.Core;

/// <summary>A fresh host with the game's process-wide state reset, a scripted pointer and the log captured.</summary>
internal sealed class GameFixture
{
    public GameHost Host { get; }
    public ScriptedInput Pointer { get; } = new();
    public List<string> Lines { get; } = new();

    public GameFixture(HostOptions? options = null)
    {
        Host = GameHost.Start((options ?? new HostOptions()) with { Input = Pointer });
        GameController.ResetProcessState();
        Log.ClearListeners();
        Log.Message += (_, text) => Lines.Add(text);
    }

    /// <summary>A "Main"-like scene: the controller and whatever else the test adds.</summary>
    public GameController AddController() => new SceneObject("GameController").AddComponent<GameController>();

    /// <summary>Presses and releases the pointer over two frames.</summary>
    public void Tap()
    {
        Pointer.PointerDown(100, 100);
        Host.RunFrame();
        Pointer.PointerUp();
        Host.RunFrame();
    }
}
