namespace DashDerby.Game;

// The debug settings panel's manager.
public class GameSettings : Singleton<GameSettings>
{
}
