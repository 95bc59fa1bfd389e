using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Autoplay;

/// <summary>
/// Watches headless runs: logs the state changes, and writes one line per finished level
/// ("level N: Outcome place P time mm:ss.ff coins C") once its result screen hands over to the
/// next scene, so that the coins paid at the podium are counted.
/// </summary>
public sealed class LevelReport
{
    readonly TextWriter _output;
    string? _pending;
    int _level;
    GameState _outcome;
    string _place = "-", _time = "-";

    public LevelReport(TextWriter output)
    {
        _output = output;
        GameController.OnStateChange += OnState;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Levels whose line has been written.</summary>
    public int Finished { get; private set; }

    void OnState(GameState state)
    {
        _output.WriteLine("State " + state);
        if (state is not (GameState.LevelCompleted or GameState.GameOver) || _pending is not null) return;
        _level = GameController.Level;
        _outcome = state;
        var cell = A.Player?.GetComponent<leaderboardCell>();
        _time = cell?.GetTime ?? "-";
        _place = cell?.finishLine is { } finish ? finish.leaderNumber(cell, true) : "-";
        _pending = "pending";
    }

    void OnSceneLoaded(string scene)
    {
        // The controller's listeners are cleared with each process reset; keep ours subscribed.
        GameController.OnStateChange -= OnState;
        GameController.OnStateChange += OnState;
        Flush();
    }

    /// <summary>Writes the line of a level that ended but has not been reported (at the end of a run).</summary>
    public void Flush()
    {
        if (_pending is null) return;
        _pending = null;
        Finished++;
        _output.WriteLine($"level {_level}: {_outcome} place {_place} time {_time} coins {Data.Coin.I()}");
    }

    /// <summary>The runner's standing when the run stops.</summary>
    public void WriteRunnerStanding()
    {
        var player = A.Player;
        if (player is null) { _output.WriteLine("runner: none"); return; }
        var cell = player.GetComponent<leaderboardCell>();
        string place = cell?.finishLine is { } f ? f.leaderNumber(cell, true) : "-";
        _output.WriteLine(FormattableString.Invariant(
            $"runner: place {place} isFinish {player.isFinish} percent {player.splineSample.Percent:0.000}"));
    }
}
