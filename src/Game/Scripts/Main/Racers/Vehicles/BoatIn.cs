using DashDerby.Engine;

namespace DashDerby.Game;

// The start of a boat stretch: every racer that runs in gets a boat, once per stretch; with
// isDisable set, only the first racer does.
public class BoatIn : MB
{
    public bool isDisable;
    public bool isDisabled;
    public SceneObject? BoatPref;
    public List<SceneObject> BoatRiders = new();

    [NonSerialized] readonly SpareVehicles spares = new();

    protected override void Start()
    {
        if (BoatPref is not null) spares.Fill(BoatPref, isDisable ? 1 : A.Characters.Count, tf);
        BoatRiders.EnsureCapacity(A.Characters.Count);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDisabled) return;
        var rider = Riders.Of<BoatRider>(other);
        if (rider is null) return;
        if (BoatPref is not null && !BoatRiders.Contains(rider.go))
        {
            BoatRiders.Add(rider.go);
            rider.GoToBoat(spares.Take(BoatPref, tf).Transform);
        }
        if (isDisable) isDisabled = true;
    }
}
