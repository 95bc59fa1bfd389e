namespace DashDerby.Game;

// The key text in the store is the member's name, letter for letter.
public enum Data
{
    IsWin = 0,
    Score = 1,
    Best = 2,
    Level = 3,
    Diamond = 4,
    Coin = 5,
    PlayerName = 6,
    IsVibration = 7,
    PlayerSkinIdx = 8,
    LevelIdx = 9,
    Sensivity = 10,
    RunSpeed = 11,
    BikeSpeed = 12,
    SwimSpeed = 13,
    BoatSpeed = 14,
    botBoost = 15,
    variant = 16,
}
