using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The vehicles a stretch hands out, copied while the level is built (one per racer then in the
// field) and kept hidden, so a racer running in takes one without a copy in the middle of the
// race. A racer beyond them (a police chaser that joins later) gets a fresh copy. Each vehicle
// is handed out once: a vehicle left behind at the stretch's end stays where it was. They go
// in the order they were made, so the vehicles stand in the scene in the order racers took
// them, as copies made on the spot would.
public sealed class SpareVehicles
{
    readonly Queue<SceneObject> _spares = new();

    public int Count => _spares.Count;

    public void Fill(SceneObject template, int count, Transform stand)
    {
        for (int i = _spares.Count; i < count; i++)
        {
            var copy = Copy(template, stand);
            copy.SetActive(false);
            _spares.Enqueue(copy);
        }
    }

    // A vehicle at the stand, unturned, under the stand's parent, as a fresh copy would be.
    public SceneObject Take(SceneObject template, Transform stand)
    {
        if (!_spares.TryDequeue(out var vehicle)) return Copy(template, stand);
        vehicle.Transform.SetPositionAndRotation(stand.Position, Quaternion.Identity);
        vehicle.Transform.LocalScale = Vector3.One;
        vehicle.SetActive(true);
        return vehicle;
    }

    static SceneObject Copy(SceneObject template, Transform stand)
    {
        var copy = SceneObject.Instantiate(template, stand.Position, Quaternion.Identity, stand.Parent);
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }
}
