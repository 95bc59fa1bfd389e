using DashDerby.Engine;

namespace DashDerby.Game;

// One tile read from a picture: its pixel and five flags, in order body, left-front,
// right-front, right-back, left-back.
[Serializable]
public class LevelTile
{
    public Vector2Int pos;
    public bool[] actives;

    public LevelTile(Vector2Int pos, bool isBody, bool isLF, bool isRF, bool isRB, bool isLB)
        : this(pos, new[] { isBody, isLF, isRF, isRB, isLB }) { }

    public LevelTile(Vector2Int pos, bool[] actives)
    {
        this.pos = pos;
        this.actives = actives;
    }
}
