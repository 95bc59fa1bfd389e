namespace DashDerby.Game;

// On the runner's slapping hand: knows whose hand it is.
public class Slap : MB
{
    public Player? player;

    protected override void Start() => player = GetComponentInParent<Player>();
}
