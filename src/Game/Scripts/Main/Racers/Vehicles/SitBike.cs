using DashDerby.Engine;

namespace DashDerby.Game;

// On a racer's animated body model: the jump animations' events seat the racer on its bike or
// in its boat, and the slap animations report their hit.
public class SitBike : MB
{
    public Biker? biker;
    public BoatRider? boatRider;
    // Set by the podium jump: a racer that has finished is not seated by a late event.
    public bool isFinish;

    public void SBike()
    {
        if (!isFinish) biker?.ShowBikeModel();
    }

    public void SBoat()
    {
        if (!isFinish) boatRider?.SitBoat();
    }

    public void Slape() => Log.Info("slap");
}
