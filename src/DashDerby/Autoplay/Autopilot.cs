using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Autoplay;

/// <summary>
/// Plays the game through the real input path, for demos, benchmarks and long runs: it presses
/// play, drags the pointer so that the steering handle heads for the better gate ahead and
/// away from bumps, and presses the replay button on a result screen that waits for one.
/// It reads the scene to decide; it never changes game state itself.
/// </summary>
public sealed class Autopilot : IInputSource
{
    const float LookAhead = 45f;
    const float PixelsPerMetre = 40f;
    const float MaxStepPixels = 24f;
    const int StuckFrames = 600;

    readonly List<InsideDoor> _gates = new();
    readonly List<SceneObject> _bumps = new();
    int _sceneSeen = -1;
    InputState _state;
    bool _releaseNext;
    int _framesInState;
    GameState _lastState;

    /// <inheritdoc/>
    public InputState Sample()
    {
        var state = GameController.State;
        // The level is built on the scene's first frame; look at the track once the race is on.
        if (_sceneSeen != SceneManager.LoadCount && state == GameState.Playing) Rescan();
        _framesInState = state == _lastState ? _framesInState + 1 : 0;
        _lastState = state;

        if (_releaseNext)
        {
            _releaseNext = false;
            _state.Button0 = false;
            _state.SetKey(Key.R, false);
            return _state;
        }
        switch (state)
        {
            case GameState.Starting when _framesInState > 30 && SceneManager.ActiveSceneName == "Main":
                if (!PressButton(UIButtonType.Play)) Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.35f));
                break;
            case GameState.Playing:
                Steer();
                break;
            case GameState.GameOver when _framesInState > 300:
                if (!PressButton(UIButtonType.Replay) && _framesInState > StuckFrames) PressReload();
                break;
            case GameState.LevelCompleted when _framesInState > StuckFrames:
                PressReload(); // a result screen that does not move on by itself
                break;
            default:
                _state.Button0 = false;
                break;
        }
        return _state;
    }

    /// <inheritdoc/>
    public void ReadTypedText(List<char> typed) { }

    void Rescan()
    {
        _sceneSeen = SceneManager.LoadCount;
        _gates.Clear();
        _gates.AddRange(SceneObject.FindObjectsOfType<InsideDoor>(includeInactive: true));
        _bumps.Clear();
        _bumps.AddRange(SceneObject.FindGameObjectsWithTag("Reduce"));
    }

    void Tap(Vector2 at)
    {
        _state.Pointer = at;
        _state.Button0 = true;
        _releaseNext = true;
    }

    void Steer()
    {
        var player = A.Player;
        var handle = player?.mouseController;
        if (player is null || handle is null) return;
        float target = ChooseLane(player);
        float error = target - handle.Position.X;

        if (!_state.Button0)
        {
            // A new drag starts from the middle of the screen.
            _state.Pointer = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
            _state.Button0 = true;
            return;
        }
        if (MathF.Abs(error) < 0.15f) return;
        float step = Math.Clamp(error * PixelsPerMetre, -MaxStepPixels, MaxStepPixels);
        float x = _state.Pointer.X + step;
        if (x < Screen.Width * 0.1f || x > Screen.Width * 0.9f)
        {
            _state.Button0 = false; // lift the finger; the next frame starts a new drag
            return;
        }
        _state.Pointer = new Vector2(x, _state.Pointer.Y);
    }

    // The lateral offset of the best gate ahead, or away from a slow-down gate when no gate
    // ahead speeds up, nudged away from a bump in the way. Offsets and distances are measured
    // on the path where the item stands, so curves do not fool it.
    float ChooseLane(Player player)
    {
        var path = player.splineComputer;
        if (path is null) return 0f;
        double here = player.splineSample.Percent;
        float length = path.Length;
        float best = 0f, lane = float.NaN, worst = 0f, avoid = float.NaN;
        foreach (var gate in _gates)
        {
            if (!gate.IsAlive() || !gate.SceneObject.ActiveInHierarchy) continue;
            if (!OnPathAhead(path, here, length, gate.tf.Position, 1f, LookAhead, out float side)) continue;
            if (gate.amount > best) { best = gate.amount; lane = side; }
            if (gate.amount < worst) { worst = gate.amount; avoid = side; }
        }
        if (float.IsNaN(lane)) lane = float.IsNaN(avoid) ? 0f : avoid > 0f ? avoid - 5f : avoid + 5f;
        foreach (var bump in _bumps)
        {
            if (!bump.IsAlive() || !bump.ActiveInHierarchy) continue;
            if (OnPathAhead(path, here, length, bump.Transform.Position, 0f, 18f, out float side) && MathF.Abs(side - lane) < 1.6f)
                lane = side > 0 ? side - 2.2f : side + 2.2f;
        }
        return Math.Clamp(lane, -PlayerHoleIoController.MaxX + 0.5f, PlayerHoleIoController.MaxX - 0.5f);
    }

    static bool OnPathAhead(SplinePath path, double here, float length, Vector3 point, float min, float max, out float side)
    {
        var at = path.Project(point);
        float ahead = (float)(at.Percent - here) * length;
        side = Vector3.Dot(point - at.Position, at.Right);
        return ahead >= min && ahead <= max;
    }

    // Taps the first shown button of the type; false when there is none on screen.
    bool PressButton(UIButtonType type)
    {
        foreach (var button in SceneObject.FindObjectsOfType<UIButton>())
        {
            if (button.type != type) continue;
            var rect = button.GetComponent<RectTransform>();
            if (rect is null || rect.ScreenRect.Size.X <= 0) continue;
            Tap(rect.ScreenRect.Center);
            return true;
        }
        return false;
    }

    // The R key reloads the level, as it does for a player.
    void PressReload()
    {
        _state.Button0 = false;
        _state.SetKey(Key.R, true);
        _releaseNext = true;
    }
}
