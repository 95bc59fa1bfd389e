using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Autoplay;

/// <summary>
/// Watches headless runs: logs the state changes; when a level ends, the runner's standing
/// ("runner: place P isFinish B percent X"); and one line per finished level ("level N: Outcome
/// place P time mm:ss.ff coins C speeds run R cycle B swim S boat O qualifiers Q", the speeds
/// being the stored upgrade levels, then "best B") once its result screen hands over to the next scene;
/// at every scene load the objects kept over it and the live heap ("scene S: K objects kept,
/// heap H MB"), and at the end the peak and last memory, so long runs can watch for leaks.
/// </summary>
public sealed class LevelReport
{
    readonly TextWriter _output;
    bool _ended, _standingDue;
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
        if (state is not (GameState.LevelCompleted or GameState.GameOver) || _ended) return;
        _ended = true;
        _standingDue = true;
        _level = GameController.Level;
        _outcome = state;
        var cell = A.Player?.GetComponent<leaderboardCell>();
        _time = cell?.GetTime ?? "-";
        _place = Place(cell);
    }

    void OnSceneLoaded(string scene)
    {
        // A process reset clears the controller's listeners; stay subscribed.
        GameController.OnStateChange -= OnState;
        GameController.OnStateChange += OnState;
        WriteLevelLine();
        _output.WriteLine(FormattableString.Invariant(
            $"scene {scene}: {SceneManager.ObjectsKeptOverLastLoad} objects kept, heap {Megabytes(GC.GetTotalMemory(forceFullCollection: true)):0.0} MB"));
    }

    static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>After each frame: the standing of a level that ended during it, once the finish
    /// trigger's own calls (which set the runner's finish flag) have run too.</summary>
    public void AfterFrame()
    {
        if (!_standingDue) return;
        _standingDue = false;
        WriteRunnerStanding();
    }

    /// <summary>At the end of a run: the line of a level that ended but was not reported yet, or the standing of a race still going.</summary>
    public void Finish()
    {
        if (_ended) WriteLevelLine();
        else if (GameController.State == GameState.Playing) WriteRunnerStanding();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        _output.WriteLine(FormattableString.Invariant(
            $"memory: peak working set {Megabytes(process.PeakWorkingSet64):0.0} MB, last heap {Megabytes(GC.GetTotalMemory(forceFullCollection: true)):0.0} MB"));
    }

    void WriteLevelLine()
    {
        if (!_ended) return;
        _ended = false;
        Finished++;
        _output.WriteLine($"level {_level}: {_outcome} place {_place} time {_time} coins {Data.Coin.I()}"
            + $" speeds run {Data.RunSpeed.I()} cycle {Data.BikeSpeed.I()} swim {Data.SwimSpeed.I()} boat {Data.BoatSpeed.I()}"
            + $" qualifiers {KeyValueStore.GetInt(Qualifier.QualifiersKey, Qualifier.DefaultQualifiers)}");
        _output.WriteLine(FormattableString.Invariant($"best {Data.Best.F()}"));
    }

    void WriteRunnerStanding()
    {
        var player = A.Player;
        if (player is null) { _output.WriteLine("runner: none"); return; }
        _output.WriteLine(FormattableString.Invariant(
            $"runner: place {Place(player.GetComponent<leaderboardCell>())} isFinish {player.isFinish} percent {player.splineSample.Percent:0.000}"));
    }

    static string Place(leaderboardCell? cell) => cell?.finishLine is { } finish ? finish.leaderNumber(cell, true) : "-";
}
