using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class Bot
{
    // A teleported bot takes the runner's vehicle: off its own, onto a new copy of the runner's.
    // A seated bot has the bike flag in a boat too, and so has the runner, so which vehicle each
    // is on is read from the boat seat: a bot next to a rowing runner gets a boat and no bike.
    void TeleportVehicles(bool boat, bool bike)
    {
        var rider = GetComponentInChildren<BoatRider>();
        bool inBoat = rider is not null && rider.IsSeated;
        bool onBike = IsBike && !inBoat;
        bool runnerOnBike = bike && !boat;

        if (rider is not null)
        {
            if (inBoat && !boat) rider.ExitBike();
            else if (!inBoat && boat && BoatPref is not null) rider.GoToBoat(VehicleCopy(BoatPref).Transform);
        }
        if (biker is null) return;
        if (onBike && !runnerOnBike) biker.ExitBike();
        else if (!onBike && runnerOnBike && BikePref is not null)
        {
            var bikeModel = VehicleCopy(BikePref).GetComponent<Bike>();
            if (bikeModel is not null) biker.GoToBike(bikeModel);
        }
    }

    // A vehicle at the bot, unturned, beside it under its parent.
    SceneObject VehicleCopy(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template, tf.Position, Quaternion.Identity, tf.Parent);
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }
}
