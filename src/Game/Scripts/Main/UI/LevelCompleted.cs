namespace DashDerby.Game;

// The level-completed screen; with a time above 0 the next level loads by itself.
public class LevelCompleted : MB
{
    public FormatTxt? level;
    public LeaderBoard? leaderBoard;
    public float time = 1;

    public void Data(int level, List<LeaderBoardData> datas)
    {
        this.level?.Data(level);
        leaderBoard?.Data(datas);
        if (time > 0) A.CC.Replay(time);
    }
}
