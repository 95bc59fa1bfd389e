using DashDerby.Engine;

namespace DashDerby.Game;

// The start of a bike stretch: every racer that runs in gets a bike, once per stretch.
public class BikeIn : MB
{
    public SceneObject? BikePref;
    public List<SceneObject> Bikers = new();

    [NonSerialized] readonly SpareVehicles spares = new();

    protected override void Start()
    {
        if (BikePref is not null) spares.Fill(BikePref, A.Characters.Count, tf);
        Bikers.EnsureCapacity(A.Characters.Count);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var biker = Riders.Of<Biker>(other);
        if (biker is null || BikePref is null || Bikers.Contains(biker.go)) return;
        Bikers.Add(biker.go);
        var bike = spares.Take(BikePref, tf).GetComponent<Bike>();
        if (bike is not null) biker.GoToBike(bike);
    }
}
