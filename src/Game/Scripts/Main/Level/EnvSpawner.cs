namespace DashDerby.Game;

// Places obstacles, boosters and scenery along the track.
public class EnvSpawner : Singleton<EnvSpawner>
{
}
