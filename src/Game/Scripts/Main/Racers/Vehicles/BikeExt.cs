using DashDerby.Engine;

namespace DashDerby.Game;

// The end of a bike stretch: the racer jumps off and runs on.
public class BikeExt : MB
{
    protected override void OnTriggerEnter(Collider other)
    {
        var biker = Riders.Of<Biker>(other);
        if (biker is not null) biker.ExitBike();
    }
}
