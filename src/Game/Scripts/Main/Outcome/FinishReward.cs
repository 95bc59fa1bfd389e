namespace DashDerby.Game;

// The coins a finishing place pays: 300, 200 and 100 for the podium, 50 for every other place.
public static class FinishReward
{
    public static int For(int place) => 50 * place switch { 1 => 6, 2 => 4, 3 => 2, _ => 1 };
}
