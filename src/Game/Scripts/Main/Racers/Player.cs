namespace DashDerby.Game;

// The player's runner.
public class Player : Character
{
}
