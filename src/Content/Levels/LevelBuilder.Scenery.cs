/*
 * Scatters props beside the track and clouds above it by adding mesh copies to two fields. One
 * seeded random sequence runs through the whole pass: Scenery draws a spot and a kind, then hands
 * the same generator to the helper that places the prop. The number and order of draws therefore
 * decide the layout, and one draw more or less shifts everything after it. A helper given a null
 * field still makes its draws but adds nothing. Clouds come last, so changing their draws leaves
 * the props alone.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

internal static partial class LevelBuilder
{
    /// <summary>
    /// Metres from the path's centre line, which leaves 4 m beyond the road's half-width of 6.
    /// </summary>
    const float ClearOfRoad = 10f;

    // Nothing stands this close to the podium, so the finish camera circling it sees it clear.
    public const float ClearOfPodium = 26f;

    // Trees, rocks, flowers and clouds on both sides, as copies of a few meshes in two mesh
    // fields, so the renderer draws only the copies in the picture. The level's own seed places
    // them, so a level always looks the same.
    static void Scenery(Transform root, TrackFrame track, SplinePath path, float groundY, SceneryLook look, int seed, Vector3? podium)
    {
        var rnd = new Random(seed);
        var scenery = SceneryMeshes.NewField(root, "Scenery");
        for (float d = -20f; d < track.Length + 40f; d += 5f)
        {
            var s = track.At(d);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The upper bound is exclusive, so each side gets 1 to 3 tries per step.
                int count = rnd.Next(1, 4);
                for (int k = 0; k < count; k++)
                {
                    // The power crowds props toward the road: a draw of 0.5 becomes about 0.33,
                    // giving 33 m rather than 45. The range is 10 m to just under 80 m.
                    float off = ClearOfRoad + (float)Math.Pow(rnd.NextDouble(), 1.6) * 70f;
                    var p = s.Position + s.Right * (side * off) + s.Forward * (float)(rnd.NextDouble() * 5.0);
                    p.Y = groundY;
                    // The offset only clears the road at this sample. On a bend another stretch
                    // may pass closer, so the nearest path point is tested too, ignoring height.
                    var near = path.Project(p).Position;
                    if (new Vector2(near.X - p.X, near.Z - p.Z).Length() < ClearOfRoad) continue;
                    double pick = rnd.NextDouble();
                    // Props near the podium still draw their numbers, so the rest of the level looks as before.
                    var into = podium is { } c && new Vector2(c.X - p.X, c.Z - p.Z).Length() < ClearOfPodium ? null : scenery;
                    // About 55 % trees, 15 % rocks and 30 % flower patches.
                    if (pick < 0.55) Tree(into, p, look, rnd);
                    else if (pick < 0.7) Rock(into, p, look, rnd);
                    else Flowers(into, p, look, rnd);
                }
            }
        }
        var clouds = SceneryMeshes.NewField(root, "Clouds");
        for (int i = 0; i < 18; i++)
        {
            var s = track.At((float)rnd.NextDouble() * track.Length);
            // Height is taken from the track here, not the ground: 38 to 58 m above it, up to 120
            // m to either side.
            var p = s.Position + s.Right * ((float)(rnd.NextDouble() * 2.0 - 1.0) * 120f) + new Vector3(0, 38f + (float)rnd.NextDouble() * 20f, 0);
            Cloud(clouds, p, rnd);
        }
    }

    static void Tree(MeshField? into, Vector3 p, SceneryLook look, Random rnd)
    {
        float h = 2.2f + (float)rnd.NextDouble() * 2.5f;
        var crown = look.Crowns[rnd.Next(look.Crowns.Length)];
        into?.Add(SceneryMeshes.Trunk, Matrix4x4.CreateScale(1f, h, 1f) * Matrix4x4.CreateTranslation(p + new Vector3(0, h / 2f, 0)), Palette.TreeTrunk);
        if (look.Pines)
        {
            for (int i = 0; i < 3; i++)
            {
                float y = h * 0.6f + i * 1.3f;
                // Tiers and their snow use three consecutive mesh indices each, 1.3 m apart in
                // height.
                into?.Add(SceneryMeshes.PineTier + i, Matrix4x4.CreateTranslation(p + new Vector3(0, y + 1.1f, 0)), crown);
                into?.Add(SceneryMeshes.PineSnow + i, Matrix4x4.CreateTranslation(p + new Vector3(0, y + 1.9f, 0)), Palette.Snow);
            }
            // Pines leave before the size draw, so they use two numbers where other trees use
            // three.
            return;
        }
        float size = 1.4f + (float)rnd.NextDouble() * 1.1f;
        into?.Add(SceneryMeshes.Ball, Placed(size, p + new Vector3(0, h + size * 0.6f, 0)), crown);
        into?.Add(SceneryMeshes.Ball, Placed(size * 0.7f, p + new Vector3(size * 0.6f, h + size * 0.2f, 0.2f)), Color.Lerp(crown, Color.White, 0.15f));
    }

    static void Rock(MeshField? into, Vector3 p, SceneryLook look, Random rnd)
    {
        float size = 0.6f + (float)rnd.NextDouble() * 1.2f;
        into?.Add(SceneryMeshes.Ball, Placed(size, p + new Vector3(0, size * 0.3f, 0)), look.Pines ? Palette.Snow : Palette.Rock);
        // Raised 3 cm so the patch does not share a plane with the ground's top face.
        into?.Add(SceneryMeshes.RockPatch, Matrix4x4.CreateScale(size * 2.2f, 1f, size * 2.2f) * Matrix4x4.CreateTranslation(p + new Vector3(0, 0.03f, 0)), look.GroundPatch);
    }

    static void Flowers(MeshField? into, Vector3 p, SceneryLook look, Random rnd)
    {
        into?.Add(SceneryMeshes.FlowerPatch, Matrix4x4.CreateTranslation(p + new Vector3(0, 0.03f, 0)), look.GroundPatch);
        for (int i = 0; i < 5; i++)
        {
            var at = p + new Vector3((float)rnd.NextDouble() * 2.4f - 1.2f, 0.25f, (float)rnd.NextDouble() * 2.4f - 1.2f);
            // Each flower uses four draws: x, z, turn and colour.
            var turn = Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(new Vector3(0, (float)rnd.NextDouble() * 90f, 45f)));
            // Drawn or not, every flower takes its colour from the sequence, so the props after it stay the same.
            var colour = look.Flowers[rnd.Next(look.Flowers.Length)];
            into?.Add(SceneryMeshes.FlowerBox, turn * Matrix4x4.CreateTranslation(at), colour);
        }
    }

    static void Cloud(MeshField into, Vector3 p, Random rnd)
    {
        int puffs = rnd.Next(3, 6);
        for (int i = 0; i < puffs; i++)
        {
            float r = 3f + (float)rnd.NextDouble() * 3f;
            // Puffs sit 4 m apart along x; four of them start at -8, -4, 0 and 4.
            into.Add(SceneryMeshes.Ball, Placed(r, p + new Vector3(i * 4f - puffs * 2f, (float)rnd.NextDouble() * 1.5f, (float)rnd.NextDouble() * 3f)), Color.White);
        }
    }

    /// <summary>
    /// Scale goes first; the other order would scale the position as well.
    /// </summary>
    static Matrix4x4 Placed(float scale, Vector3 at) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at);
}
