namespace DashDerby.Game;

// An h × w grid of integers.
public class Grid
{
    public int h;
    public int w;
    public int[,] gridArray;

    public Grid(int h, int w)
    {
        this.h = h;
        this.w = w;
        gridArray = new int[h, w];
    }
}
