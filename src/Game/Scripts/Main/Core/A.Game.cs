/*
 * Gives game code short static access to the scene's managers, the runner, the input and the
 * current game state. Almost everything here forwards at the moment of the call, so state tests
 * follow GameController.State and manager lookups go through Singleton. The runner is the
 * exception: it is cached in a static field and searched for again once it is no longer alive.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The game's shortcuts: managers, the runner, state tests, endings and vibration.
public static partial class A
{
    static Player? _Player;

    /// <summary>
    /// The cache is static and so outlives a scene; GameController.ResetProcessState calls this so
    /// that a new run of the game cannot start with the old runner.
    /// </summary>
    internal static void ForgetRunner() => _Player = null;

    public static bool IsStarting => GameController.State == GameState.Starting;
    public static bool IsPlaying => GameController.State == GameState.Playing;
    public static bool IsPause => GameController.State == GameState.Pause;
    public static bool IsLevelCompleted => GameController.State == GameState.LevelCompleted;
    public static bool IsGameOver => GameController.State == GameState.GameOver;
    public static bool IsSettings => GameController.State == GameState.Settings;
    public static bool IsShifting => GameController.State == GameState.Shifting;
    public static bool IsClick => Input.GetMouseButton(0);
    public static bool IsDown => Input.GetMouseButtonDown(0);
    public static bool IsUp => Input.GetMouseButtonUp(0);
    public static Vector3 MP => Input.MousePosition;
    public static float DT => Time.DeltaTime;

    /// <summary>
    /// Code that must not bring a missing manager into being should search the scene instead, as
    /// DesktopSettings does for its controller.
    /// </summary>
    public static GameController GC => Singleton<GameController>.Instance;
    public static CanvasController CC => Singleton<CanvasController>.Instance;
    public static CameraController CM => Singleton<CameraController>.Instance;
    public static GameSettings GS => Singleton<GameSettings>.Instance;
    public static LevelSpawner LS => Singleton<LevelSpawner>.Instance;
    public static BotSpawner BS => Singleton<BotSpawner>.Instance;
    public static EnvSpawner ES => Singleton<EnvSpawner>.Instance;
    public static AdManager AD => Singleton<AdManager>.Instance;

    /// <summary>
    /// Null when the scene has no runner, so callers check IsAlive first, as GameController.Play
    /// does. While none is found, each read repeats the scene search.
    /// </summary>
    public static Player? Player
    {
        get
        {
            if (!_Player.IsAlive()) _Player = SceneObject.FindObjectOfType<Player>();
            return _Player;
        }
    }

    public static Camera? Cam => Camera.Main;
    public static FollowType FollowType => GC.followType;
    public static List<Character> Characters => BS.characters;

    public static void GameOver(bool isComplete) => GC.GameOver(isComplete);
    public static void GameOver(bool isComplete, List<LeaderBoardData> datas) => GC.GameOver(isComplete, datas);
    public static void LevelCompleted() => GC.LevelCompleted();
    public static void LevelCompleted(List<LeaderBoardData> datas, int reward = 0) => GC.LevelCompleted(datas, reward);
    public static void Replay(float time) => CC.Replay(time);

    // The offset of the first of n items spaced 1 apart and centred on 0.
    public static float Start(int n) => (1 - n) * 0.5f;

    public static void Vibrate(long ms) => Vibration.Vibrate(ms);

    /// <summary>
    /// Does nothing while the player's vibration setting is off. The pulses grow with strength, 10,
    /// 15 and 20 for Light, Medium and Heavy, and a value without a case is ignored.
    /// </summary>
    public static void Vibrate(Vib v)
    {
        if (!GameController.IsVibration) return;
        switch (v)
        {
            case Vib.Success: Vibration.Vibrate([20, 20], -1); break;
            case Vib.Warning: Vibration.Vibrate([10, 10], -1); break;
            case Vib.Error: Vibration.Vibrate([20, 20, 20], -1); break;
            case Vib.Light: Vibration.Vibrate(10); break;
            case Vib.Medium: Vibration.Vibrate(15); break;
            case Vib.Heavy: Vibration.Vibrate(20); break;
        }
    }
}
