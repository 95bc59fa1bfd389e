namespace DashDerby.Game;

// A level entry for the loader's alternative template choice; only the count of entries matters.
[Serializable]
public class Level
{
}
