namespace DashDerby.Game;

// The scenery manager reachable as A.ES; the scenery rows are placed by ForwardHouseSpawner.
public class EnvSpawner : Singleton<EnvSpawner>
{
}
