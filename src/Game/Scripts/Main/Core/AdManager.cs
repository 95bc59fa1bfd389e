namespace DashDerby.Game;

// The desktop build shows no advertising; the manager exists so that lookups find one.
public class AdManager : Singleton<AdManager>
{
}
