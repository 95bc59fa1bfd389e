using DashDerby.Engine;

namespace DashDerby.Game;

public partial class GameController
{
    // A fresh process: the host restarts every engine service, so everything the game keeps in
    // statics starts over too (the tests and the soak runs start many "processes" in one). The
    // boot code and every test fixture call this, and nothing else clears these fields.
    public static void ResetProcessState()
    {
        OnStateChange = null;
        _state = GameState.Starting;
        Score = 0; GameTime = 0; Level = 0; Diamond = 0; Coin = 0; Kills = 0; Life = 0;
        PlayerSkinIdx = 0; RunSpeed = 0; BikeSpeed = 0; SwimSpeed = 0; BoatSpeed = 0; variant = 0;
        PlayerName = DefaultPlayerName; IsVibration = true; botBoost = false; Sensivity = 0;

        ABTestManager.Instance = null;
        SingletonCache.ForgetAll();
        A.ForgetRunner();
        HWPManager.Forget();
        Bot.ForgetPlaces();
        Player.speedAddAmount = Player.DefaultSpeedAddAmount;
        CameraController.IsZoom = false;
    }
}
