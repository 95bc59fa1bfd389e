using System.Diagnostics;
using System.Globalization;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby;

/// <summary>
/// How long a cold start takes: from the process's start (the runtime's own start-up included)
/// to the end of the first frame that shows the level's menu, the frame in which the game
/// controller first enters <see cref="GameState.Starting"/> and the level is built.
/// </summary>
internal sealed class StartupClock
{
    readonly DateTime _processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    GameHost? _host;
    bool _menuFrame;

    /// <summary>Milliseconds from the process's start to the menu, once the menu has come up.</summary>
    public double? MenuAfterMs { get; private set; }

    /// <summary>Starts watching; the game's state listeners are reset at every boot, so call it after the boot.</summary>
    public void Watch(GameHost host)
    {
        _host = host;
        GameController.OnStateChange += Noted;
        host.FrameEnded += FrameEnded;
    }

    void Noted(GameState state)
    {
        if (state != GameState.Starting) return;
        _menuFrame = true;
        GameController.OnStateChange -= Noted;
    }

    void FrameEnded()
    {
        if (!_menuFrame) return;
        MenuAfterMs = (DateTime.UtcNow - _processStart).TotalMilliseconds;
        _host!.FrameEnded -= FrameEnded;
    }

    /// <summary>"start-up: menu after N ms", or that the run never reached the menu.</summary>
    public string Summary() => MenuAfterMs is { } ms
        ? string.Create(CultureInfo.InvariantCulture, $"start-up: menu after {ms:0} ms")
        : "start-up: the run never reached the menu";
}
