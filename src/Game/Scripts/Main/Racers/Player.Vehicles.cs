namespace DashDerby.Game;

// The runner seated on a bike rides with the bike level; in a boat with both flags, so the boat
// level and the riding factor 1.2 apply.
public partial class Player
{
    public override void Mount(bool boat)
    {
        if (rb is not null) rb.IsKinematic = false;
        Enabled = true;
        IsBike = true;
        isBoat = boat;
        A.Sound(boat ? SoundEvent.BoatMount : SoundEvent.BikeMount);
    }

    public override void Dismount(bool boat)
    {
        IsBike = false;
        if (boat) isBoat = false;
    }
}
