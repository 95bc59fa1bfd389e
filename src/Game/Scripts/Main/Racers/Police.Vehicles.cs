namespace DashDerby.Game;

// A chaser rides and flies like a bot, so a runner on a bike or a jet does not simply leave it
// behind: seated it has the bike flag (in a boat too), and a jet lifts it for 3 s.
public partial class Police
{
    public const float JetTime = 3f;

    public override void Mount(bool boat)
    {
        Enabled = true;
        IsBike = true;
    }

    public override void Dismount(bool boat)
    {
        IsBike = false;
        if (boat) IsBoat = false;
        Enabled = true;
    }

    public override void Fly()
    {
        LiftOnJet(JetObj);
        isJet = true;
        curSpeed = 20f;
        Invoke(nameof(Land), JetTime);
    }

    public void Land()
    {
        curSpeed = 20f;
        isJet = false;
    }
}
