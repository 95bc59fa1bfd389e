using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Autoplay;

/// <summary>
/// Plays the game through the real input path, for demos, benchmarks and long runs: it buys the
/// upgrades the coins pay for, presses play, drags the pointer so that the steering handle heads
/// for the better gate ahead, through speed pick-ups and around bumps (in the slap variant
/// alongside the racers it can slap), and presses the replay button on a result screen that waits for one.
/// It reads the scene to decide; it never changes game state itself.
/// </summary>
public sealed class Autopilot : IInputSource
{
    const float LookAhead = 45f;
    const float PixelsPerMetre = 40f;
    const float MaxStepPixels = 24f;
    const int StuckFrames = 600;
    const float PickUpLookAhead = 30f;
    const float GateCommit = 22f;
    const float BumpLookAhead = 16f;
    // A racer's half width plus a margin.
    const float BumpClearance = 0.5f;
    // Halfway between the lanes the computer racers hold after a gate (-3.5, -0.7, 0.8, 3.6).
    const float GapLane = 2.15f;
    const int MaxCandidates = 17;
    const float SlapLookAhead = 8f;
    // The slowest speed level at which the runner slaps.
    const float SlapSpeed = 15f;
    const float SlapReach = 1.5f;
    const float DriftSmoothing = 0.05f;

    readonly List<InsideDoor> _gates = new();
    readonly List<TrackMark> _pickUps = new();
    readonly List<TrackMark> _bumps = new();
    int _sceneSeen = -1;
    InputState _state;
    bool _releaseNext;
    int _framesInState;
    int _framesInScene;
    int _sceneCounted = -1;
    float _drift;
    GameState _lastState;

    /// <inheritdoc/>
    public InputState Sample()
    {
        var state = GameController.State;
        // The level is built on the scene's first frame; look at the track once the race is on.
        if (_sceneSeen != SceneManager.LoadCount && state == GameState.Playing) Rescan();
        _framesInState = state == _lastState ? _framesInState + 1 : 0;
        _framesInScene = _sceneCounted == SceneManager.LoadCount ? _framesInScene + 1 : 0;
        _sceneCounted = SceneManager.LoadCount;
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
                // With something to buy, the shop is given its first frame to set its buttons up.
                if (NextPurchase() is { } item) { if (_framesInScene > 1) TapItem(item); }
                else if (!PressButton(UIButtonType.Play)) Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.35f));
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
        _drift = 0f;
        _gates.Clear();
        _gates.AddRange(SceneObject.FindObjectsOfType<InsideDoor>(includeInactive: true));
        var path = A.Player?.splineComputer;
        Mark(path, Tags.Speed, _pickUps);
        Mark(path, Tags.Reduce, _bumps);
    }

    static void Mark(SplinePath? path, string tag, List<TrackMark> marks)
    {
        marks.Clear();
        if (path is null) return;
        foreach (var o in SceneObject.FindGameObjectsWithTag(tag))
        {
            var p = o.Transform.Position;
            var at = path.Project(p);
            var box = o.GetComponent<BoxCollider>();
            float halfWidth = box is null || box.IsTrigger ? 0f : box.Size.X * 0.5f;
            marks.Add(new TrackMark(o, (float)at.Percent * path.Length, Vector3.Dot(p - at.Position, at.Right), halfWidth));
        }
    }

    // A pick-up or bump: where it stands along the path and across it, and (bumps) how wide it is.
    readonly record struct TrackMark(SceneObject Object, float At, float Side, float HalfWidth);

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
        // The runner settles beside the handle's offset rather than on it (its own turn and the
        // curve pull it aside), so the handle aims past the lane by the offset seen lately.
        var sample = player.splineSample;
        float lateral = Vector3.Dot(player.tf.Position - sample.Position, sample.Right);
        _drift += (lateral - handle.Position.X - _drift) * DriftSmoothing;
        float target = ChooseLane(player, lateral);
        float error = Math.Clamp(target - _drift, -PlayerHoleIoController.MaxX, PlayerHoleIoController.MaxX) - handle.Position.X;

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

    // Where to run: through the best gate ahead; else through the next speed pick-up; else away
    // from a slow-down gate, or in a gap between the lanes the computer racers hold. Then out of
    // the way of any bump close ahead. Offsets and distances are measured on the path where the
    // item stands, so curves do not fool it.
    float ChooseLane(Player player, float current)
    {
        var path = player.splineComputer;
        if (path is null) return 0f;
        double here = player.splineSample.Percent;
        float length = path.Length;
        float at = (float)here * length;
        float best = 0f, lane = float.NaN, laneAhead = float.MaxValue, worst = 0f, avoid = float.NaN;
        foreach (var gate in _gates)
        {
            if (!gate.IsAlive() || !gate.SceneObject.ActiveInHierarchy) continue;
            if (!OnPathAhead(path, here, length, gate.tf.Position, 1f, LookAhead, out float side, out float ahead)) continue;
            if (gate.amount > best) { best = gate.amount; lane = side; laneAhead = ahead; }
            if (gate.amount < worst) { worst = gate.amount; avoid = side; }
        }
        // A pick-up well before the gate is on the way: there is time to take it and still reach the gate.
        float spare = laneAhead - GateCommit;
        float pickUp = NextPickUp(at, MathF.Min(PickUpLookAhead, spare), out float pickUpSide);
        if (!float.IsNaN(pickUp)) lane = pickUpSide;
        else if (IsSlapVariant && player.curSpeed >= SlapSpeed && SlapTarget(path, here, length, current, MathF.Min(SlapLookAhead, spare), out float slapLane))
            lane = slapLane;
        else if (float.IsNaN(lane)) lane = !float.IsNaN(avoid) ? (avoid > 0f ? avoid - 5f : avoid + 5f) : current < 0f ? -GapLane : GapLane;
        lane = Math.Clamp(lane, -PlayerHoleIoController.MaxX + 0.5f, PlayerHoleIoController.MaxX - 0.5f);
        return AroundBumps(at, lane);
    }

    static bool IsSlapVariant => Testmanager.Instance.variant == (int)GameplayVariants.SlapAndRun;

    // In the slap variant: the lane that brings the runner alongside the nearest racer just
    // ahead (the slap reaches about 1.5 m to either side), on the side the runner is already on.
    static bool SlapTarget(SplinePath path, double here, float length, float current, float reach, out float lane)
    {
        lane = 0f;
        float nearest = float.MaxValue;
        foreach (var racer in A.Characters)
        {
            if (racer is not Bot bot || bot.isDead || bot.isFinish || !bot.IsAlive()) continue;
            if (!OnPathAhead(path, here, length, bot.tf.Position, -0.5f, reach, out float side, out float ahead) || ahead >= nearest) continue;
            nearest = ahead;
            lane = side + (current <= side ? -SlapReach : SlapReach);
        }
        return nearest < float.MaxValue;
    }

    // The side of the nearest live pick-up between 0.5 m and reach metres ahead; its distance, or NaN.
    float NextPickUp(float at, float reach, out float side)
    {
        side = 0f;
        float nearest = float.NaN;
        foreach (var item in _pickUps)
        {
            float ahead = item.At - at;
            if (ahead < 0.5f || ahead > reach || !(ahead < nearest || float.IsNaN(nearest)) || !item.Object.IsAlive()) continue;
            nearest = ahead;
            side = item.Side;
        }
        return nearest;
    }

    // The offset nearest to lane that clears every bump within reach ahead (bumps stand still, so
    // their place on the path was measured once).
    float AroundBumps(float at, float lane)
    {
        Span<float> candidates = stackalloc float[MaxCandidates];
        int n = 0;
        candidates[n++] = lane;
        foreach (var bump in _bumps)
        {
            float ahead = bump.At - at;
            if (ahead < -0.5f || ahead > BumpLookAhead || n + 2 > MaxCandidates) continue;
            candidates[n++] = bump.Side - bump.HalfWidth - BumpClearance;
            candidates[n++] = bump.Side + bump.HalfWidth + BumpClearance;
        }
        float chosen = lane, distance = float.MaxValue;
        float limit = PlayerHoleIoController.MaxX - 0.3f;
        for (int i = 0; i < n; i++)
        {
            float x = candidates[i];
            if (MathF.Abs(x) > limit || MathF.Abs(x - lane) >= distance || Blocked(at, x)) continue;
            chosen = x;
            distance = MathF.Abs(x - lane);
        }
        return chosen;
    }

    bool Blocked(float at, float x)
    {
        foreach (var bump in _bumps)
        {
            float ahead = bump.At - at;
            if (ahead >= -0.5f && ahead <= BumpLookAhead && MathF.Abs(x - bump.Side) < bump.HalfWidth + BumpClearance - 0.01f) return true;
        }
        return false;
    }

    static bool OnPathAhead(SplinePath path, double here, float length, Vector3 point, float min, float max, out float side, out float ahead)
    {
        var at = path.Project(point, here);
        ahead = (float)(at.Percent - here) * length;
        side = Vector3.Dot(point - at.Position, at.Right);
        return ahead >= min && ahead <= max;
    }

    // The first unlocked shop item the coins pay for, or null; after each purchase the next is
    // looked for, so the menu is left once nothing more can be bought.
    static shopItem? NextPurchase()
    {
        foreach (var item in SceneObject.FindObjectsOfType<shopItem>(includeInactive: true))
            if (item.Unlocked && item.Affordable) return item;
        return null;
    }

    void TapItem(shopItem item)
    {
        var rect = item.GetComponent<RectTransform>();
        if (rect is not null && rect.ScreenRect.Size.X > 0) Tap(rect.ScreenRect.Center);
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
