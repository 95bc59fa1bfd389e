/*
 * Derived classes read the current state, input and frame time through these short properties,
 * which ask GameController, Input and Time afresh on each read. The body is the exception, as it
 * is looked up on first use and kept.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The base of the game's behaviours: state tests, pointer input, frame time and a cached body.
public class MB : Behaviour
{
    public Vector3 mp;
    Rigidbody? _rb;

    public bool IsStarting => GameController.State == GameState.Starting;
    public bool IsPlaying => GameController.State == GameState.Playing;
    public bool IsPause => GameController.State == GameState.Pause;
    public bool IsLevelCompleted => GameController.State == GameState.LevelCompleted;
    public bool IsGameOver => GameController.State == GameState.GameOver;
    public bool IsSettings => GameController.State == GameState.Settings;
    public bool IsShifting => GameController.State == GameState.Shifting;

    public bool IsClick => Input.GetMouseButton(0);
    public bool IsDown => Input.GetMouseButtonDown(0);
    public bool IsUp => Input.GetMouseButtonUp(0);
    public Vector3 MP => Input.MousePosition;
    public float DT => Time.DeltaTime;

    public SceneObject go => SceneObject;
    public Transform tf => SceneObject.Transform;

    public Rigidbody? rb
    {
        get
        {
            // Searches again once the cached body is no longer alive; an object without one
            // repeats the search on every read.
            if (!_rb.IsAlive()) _rb = GetComponent<Rigidbody>();
            return _rb;
        }
    }
}
