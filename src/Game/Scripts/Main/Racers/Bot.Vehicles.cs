namespace DashDerby.Game;

// A seated bot has only the bike flag, in a boat as on a bike, so it rides with the bike level.
public partial class Bot
{
    public override void Mount(bool boat)
    {
        // A racer knocked out during the jump stays out of the race.
        if (isDead) return;
        if (rb is not null) rb.IsKinematic = false;
        Enabled = true;
        IsBike = true;
    }

    public override void Dismount(bool boat)
    {
        IsBike = false;
        if (boat) IsBoat = false;
        if (!isDead) Enabled = true;
    }
}
