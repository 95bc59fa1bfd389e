namespace DashDerby.Game;

// Fills the start area with computer racers and keeps the list of every racer.
public class BotSpawner : Singleton<BotSpawner>
{
    public List<Character> characters = new();
}
