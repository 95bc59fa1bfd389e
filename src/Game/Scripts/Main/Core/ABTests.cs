namespace DashDerby.Game;

// One field per remote test; each is read under its name in lower case.
public class ABTests
{
    public GameplayVariants Gameplay = GameplayVariants.Default;
}
