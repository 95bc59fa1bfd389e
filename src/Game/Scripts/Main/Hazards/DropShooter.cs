using DashDerby.Engine;

namespace DashDerby.Game;

// Two pistons taking turns: one shoots up while the other drops, then they swap after a pause.
public class DropShooter : CyclicHazard
{
    public const float High = 0.0343f;
    public const float Low = 0.009356922f;
    static readonly Wait Rest = Wait.Seconds(0.85f);

    protected override float End => 0.5f;

    protected override float Rate(bool up) => 0.2f;

    protected override void Start() => StartCoroutine(Cycles());

    // The parity of the cycle count after its increment picks which piston rises.
    protected override void Ease(bool up, float c)
    {
        bool firstRises = d % 2 == 1;
        EaseY(Piece(0, 0), firstRises ? High : Low, c);
        EaseY(Piece(0, 1), firstRises ? Low : High, c);
    }

    protected override Wait? Pause(bool up) => Rest;
}
