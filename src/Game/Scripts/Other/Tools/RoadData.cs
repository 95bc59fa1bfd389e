using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// One road cell: where it is, which way it faces (from the previous cell) and which direction
// leads on to the next cell.
public class RoadData
{
    public RoadDir dir;
    public Vector3Int pos;
    public Quaternion rot = Quaternion.Identity;

    public RoadData() { }

    public RoadData(RoadDir dir, Vector3Int pos, Quaternion rot)
    {
        this.dir = dir;
        this.pos = pos;
        this.rot = rot;
    }
}
