using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The start of a bike stretch: every racer that runs in gets a bike, once per stretch.
public class BikeIn : MB
{
    public SceneObject? BikePref;
    public List<SceneObject> Bikers = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var biker = Riders.Of<Biker>(other);
        if (biker is null || BikePref is null || Bikers.Contains(biker.go)) return;
        Bikers.Add(biker.go);
        var copy = SceneObject.Instantiate(BikePref, tf.Position, Quaternion.Identity, tf.Parent);
        copy.Transform.LocalScale = Vector3.One;
        var bike = copy.GetComponent<Bike>();
        if (bike is not null) biker.StartCoroutine(biker.GoToBike(bike));
    }
}
