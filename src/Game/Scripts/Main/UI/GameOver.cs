namespace DashDerby.Game;

// The game-over screen: score, best and the result table.
public class GameOver : MB
{
    public FormatTxt? score;
    public FormatTxt? best;
    public LeaderBoard? leaderBoard;

    public void Data(float score, float best, int level, List<LeaderBoardData> datas)
    {
        this.score?.Data(score);
        this.best?.Data(best);
        leaderBoard?.Data(datas);
    }
}
