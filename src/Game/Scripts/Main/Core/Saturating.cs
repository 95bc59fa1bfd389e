namespace DashDerby.Game;

// Progress counters stop at the ends of the int range instead of wrapping round: a balance of
// coins near the maximum plus a reward must not be saved as a negative balance.
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
