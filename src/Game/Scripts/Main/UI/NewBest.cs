/*
 * Passes the score to its text; level and datas go unused.
 */
namespace DashDerby.Game;

// The new-best screen.
public class NewBest : MB
{
    public FormatTxt? score;

    public void Data(float score, int level, List<LeaderBoardData> datas) => this.score?.Data(score);
}
