using DashDerby.Engine;

namespace DashDerby.Game;

// A block that punches up out of the road in a quarter second and sinks back slowly, then rests.
// Its wave starts it.
public class PunchingDown : CyclicHazard
{
    public const float Top = 0.006961741f;
    public const float Bottom = -0.01232f;
    public const float RiseRate = 2f;
    public const float SinkRate = 0.2f;
    static readonly Wait Rest = Wait.Seconds(0.3f);

    protected override float End => 0.5f;

    protected override float Rate(bool up) => up ? RiseRate : SinkRate;

    public void StartPunching() => StartCoroutine(Cycles());

    protected override void Ease(bool up, float c) => EaseY(Piece(0), up ? Top : Bottom, c);

    protected override Wait? Pause(bool up) => up ? null : Rest;
}
