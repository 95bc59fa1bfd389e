/*
 * Holds the state of the run, its statistics and the settings of the level scene. Statics carry
 * values across scene reloads, while the instance fields belong to the controller in the current
 * scene. Start loads many of the statics from the store, and the endings write results back, so
 * changing a static alone does not save it. State is the single property through which changes
 * reach the OnStateChange listeners.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// The one controller of a level run: the game state, the run statistics that outlive scene
// reloads, the level begin, the first tap, and settling the store when a level ends.
public partial class GameController : Singleton<GameController>
{
    /// <summary>
    /// Being static, it keeps its handlers across scene loads until they unsubscribe or
    /// ResetProcessState clears it.
    /// </summary>
    public static GameStateHandler? OnStateChange;
    static GameState _state;

    /// <summary>
    /// A static added here also needs its starting value in ResetProcessState, or it leaks into the
    /// next simulated process.
    /// </summary>
    public static float Score;
    public static float GameTime;
    public static int Level;
    public static int Diamond;
    public static int Coin;
    public static int Kills;
    public static int Life;
    public static int PlayerSkinIdx;
    public static int RunSpeed;
    public static int BikeSpeed;
    public static int SwimSpeed;
    public static int BoatSpeed;
    public static int variant;
    public const string DefaultPlayerName = "Player";
    public static string PlayerName = DefaultPlayerName;
    public static bool IsVibration = true;
    public static bool botBoost;
    public static float Sensivity;

    public bool isStartButton;
    /// <summary>
    /// When false, a record is still stored, but GameOver shows the ordinary screen instead of the
    /// new-best one.
    /// </summary>
    public bool isNewBest = true;
    public bool isPauseButton;
    public float gameTime = 120;
    public float gameOverWaitTime;
    public float levelCompletedWaitTime;
    public bool isLbhBgColConst = true;
    public Color LbhPlayerCol = new(1f, 1f, 1f, 100f / 255f);
    public Color LbhBotCol = new(0f, 0f, 0f, 100f / 255f);
    public bool isLbgNameUseCol = true;
    public Color LbgPlayerCol = new(1f, 1f, 1f, 100f / 255f);
    public Color LbgBotCol = new(0f, 0f, 0f, 0f);
    public int showFollowLive = 3;
    public FollowType followType = FollowType.None;
    public bool isNameUppercase;
    public Color playerCol = Color.FromBytes(244, 67, 54);
    public List<Color> botCols = new()
    {
        Color.FromBytes(233, 30, 99), Color.FromBytes(156, 39, 176), Color.FromBytes(103, 58, 183),
        Color.FromBytes(63, 81, 181), Color.FromBytes(33, 150, 243), Color.FromBytes(3, 169, 244),
        Color.FromBytes(0, 188, 212), Color.FromBytes(0, 150, 136), Color.FromBytes(76, 175, 80),
        Color.FromBytes(139, 195, 74), Color.FromBytes(205, 220, 57), Color.FromBytes(255, 235, 59),
        Color.FromBytes(255, 193, 7), Color.FromBytes(255, 152, 0), Color.FromBytes(255, 87, 34),
        Color.FromBytes(121, 85, 72), Color.FromBytes(158, 158, 158), Color.FromBytes(96, 125, 139),
    };

    // Every write notifies, even when the value does not change.
    public static GameState State
    {
        get => _state;
        set
        {
            // Stored before the call, so a handler that reads State already sees the new value.
            _state = value;
            OnStateChange?.Invoke(value);
        }
    }

    /// <summary>
    /// Read from the store each time, so a record set during GameOver shows at once.
    /// </summary>
    public static float Best => Data.Best.F();
    public static bool IsWin => Data.IsWin.B();
}
