namespace DashDerby.Game;

// Builds the level: the track template, the racers and their records.
public class LevelSpawner : Singleton<LevelSpawner>
{
    public void Init() => LeaderBoardData.SetDatas();
}
