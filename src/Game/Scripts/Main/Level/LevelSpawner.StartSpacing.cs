using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Keeps racers from starting inside one another. A bot drawn too close to a racer already
// placed keeps its drawn side and x and slides along z, in steps of the clearance, to the
// nearest free place inside the start area; nothing is drawn again, so the rest of the level's
// random draws stay as they were.
public partial class LevelSpawner
{
    // Centre to centre on the ground: a figure with its arms swinging is about 0.8 m wide, and
    // the rest leaves a visible gap between two of them.
    public const float StartClearance = 1.2f;

    float startAreaBackZ, startAreaFrontZ;

    // Called by the runner once it has placed itself on its first frame (it draws its own
    // lateral place after the bots are out): bots standing on that spot make room.
    public void ClearStartSpot(Vector3 spot)
    {
        foreach (var c in A.Characters)
        {
            if (c is not Bot bot || !bot.IsAlive()) continue;
            if (Ground(bot.Transform.Position, spot) < StartClearance) MakeRoom(bot, spot);
        }
    }

    // Moves `bot` along z to the nearest place clear of every other bot and, when given, of the
    // runner's spot; a bot already clear stays where it is.
    void MakeRoom(Bot bot, Vector3? runner)
    {
        var p = bot.Transform.Position;
        for (int step = 0; ; step++)
        {
            float ahead = p.Z + step * StartClearance, behind = p.Z - step * StartClearance;
            bool aheadIn = ahead <= startAreaFrontZ, behindIn = behind >= startAreaBackZ;
            if (!aheadIn && !behindIn) return;
            if (aheadIn && IsClear(bot, p.X, ahead, runner)) { bot.Transform.Position = p with { Z = ahead }; return; }
            if (behindIn && IsClear(bot, p.X, behind, runner)) { bot.Transform.Position = p with { Z = behind }; return; }
        }
    }

    static bool IsClear(Bot self, float x, float z, Vector3? runner)
    {
        var spot = new Vector3(x, 0f, z);
        if (runner is { } r && Ground(spot, r) < StartClearance) return false;
        foreach (var c in A.Characters)
            if (c is Bot other && other != self && other.IsAlive() && Ground(spot, other.Transform.Position) < StartClearance) return false;
        return true;
    }

    // Distance on the ground plane: the path's height at the start does not separate two figures.
    static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}
