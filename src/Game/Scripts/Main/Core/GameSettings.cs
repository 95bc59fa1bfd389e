namespace DashDerby.Game;

// The debug settings panel's manager. The panel is a developer tool; this build has none, so
// its buttons change nothing.
public class GameSettings : Singleton<GameSettings>
{
    public void Settings() { }
    public void Save() { }
    public void Done() { }
    public void Clear() { }
}
