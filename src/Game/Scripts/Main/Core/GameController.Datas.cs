namespace DashDerby.Game;

public partial class GameController
{
    // Each key's type is the type of its default.
    public static readonly IReadOnlyDictionary<Data, object> Datas = new Dictionary<Data, object>
    {
        [Data.IsWin] = true,
        [Data.Score] = 0f,
        [Data.Best] = 0f,
        [Data.Level] = 1,
        [Data.Diamond] = 0,
        [Data.Coin] = 0,
        [Data.PlayerName] = DefaultPlayerName,
        [Data.IsVibration] = true,
        [Data.PlayerSkinIdx] = 0,
        [Data.LevelIdx] = -1,
        [Data.Sensivity] = 3f,
        [Data.RunSpeed] = 1,
        [Data.BikeSpeed] = 1,
        [Data.SwimSpeed] = 1,
        [Data.BoatSpeed] = 1,
        [Data.botBoost] = false,
        [Data.variant] = 0,
    };
}
