using DashDerby.Engine;

namespace DashDerby.Game;

// The end of a boat stretch: the racer jumps out and runs on.
public class BoatOFf : MB
{
    protected override void OnTriggerEnter(Collider other)
    {
        var rider = Riders.Of<BoatRider>(other);
        if (rider is not null) rider.ExitBike();
    }
}
