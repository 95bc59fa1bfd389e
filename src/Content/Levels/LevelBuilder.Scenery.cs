/*
 * Places trees, rocks, flowers and clouds along a level's track. Scenery walks the track in 5 m
 * steps and chooses a spot and a kind for each object; the helpers append small tinted meshes to
 * the list they are given, and Chunk merges that list into one scene part per stretch. One Random
 * runs through the whole walk and the helpers, so the number and order of its draws decide the
 * layout: adding, removing or moving a draw shifts what follows in existing levels.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

internal static partial class LevelBuilder
{
    /// <summary>
    /// Metres from the path's centre line, which is 4 m outside the road edge at RoadHalfWidth 6.
    /// </summary>
    const float ClearOfRoad = 10f;

    // Nothing stands this close to the podium, so the finish camera circling it sees it clear.
    public const float ClearOfPodium = 26f;

    // Trees, rocks, flowers and clouds on both sides, vertex-coloured meshes in 100 m pieces. The
    // level's own seed places them, so a level always looks the same.
    static void Scenery(Transform root, TrackFrame track, SplinePath path, float groundY, SceneryLook look, int seed, Vector3? podium)
    {
        var rnd = new Random(seed);
        var pieces = new List<Mesh>();
        var material = Materials.Lit(Color.White, "Scenery");
        // The first piece covers distances -20 to 80; the step at 80 flushes it before adding its
        // own objects.
        float chunkEnd = -20f + ChunkLength;
        // Pieces near the podium are made and dropped, so the rest of the level looks as before.
        var dropped = new List<Mesh>();
        for (float d = -20f; d < track.Length + 40f; d += 5f)
        {
            if (d >= chunkEnd)
            {
                Chunk(root, "Scenery", pieces, material);
                chunkEnd += ChunkLength;
            }
            var s = track.At(d);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                int count = rnd.Next(1, 4);
                for (int k = 0; k < count; k++)
                {
                    // The power pulls objects toward the road: a draw of 0.5 becomes 0.33, so 33 m
                    // from the centre line instead of 45. The range is 10 m to just under 80 m.
                    float off = ClearOfRoad + (float)Math.Pow(rnd.NextDouble(), 1.6) * 70f;
                    var p = s.Position + s.Right * (side * off) + s.Forward * (float)(rnd.NextDouble() * 5.0);
                    p.Y = groundY;
                    // On a bend, a spot beside this sample can lie close to another stretch of
                    // track, so its distance to the nearest path point is checked too, seen from
                    // above.
                    var near = path.Project(p).Position;
                    if (new Vector2(near.X - p.X, near.Z - p.Z).Length() < ClearOfRoad) continue;
                    double pick = rnd.NextDouble();
                    var into = podium is { } c && new Vector2(c.X - p.X, c.Z - p.Z).Length() < ClearOfPodium ? dropped : pieces;
                    if (pick < 0.55) Tree(into, p, look, rnd);
                    else if (pick < 0.7) Rock(into, p, look, rnd);
                    else Flowers(into, p, look, rnd);
                }
            }
        }
        Chunk(root, "Scenery", pieces, material);
        for (int i = 0; i < 18; i++)
        {
            var s = track.At((float)rnd.NextDouble() * track.Length);
            var p = s.Position + s.Right * ((float)(rnd.NextDouble() * 2.0 - 1.0) * 120f) + new Vector3(0, 38f + (float)rnd.NextDouble() * 20f, 0);
            Cloud(pieces, p, rnd);
        }
        Chunk(root, "Clouds", pieces, material);
    }

    static void Tree(List<Mesh> pieces, Vector3 p, SceneryLook look, Random rnd)
    {
        float h = 2.2f + (float)rnd.NextDouble() * 2.5f;
        var crown = look.Crowns[rnd.Next(look.Crowns.Length)];
        pieces.Add(MeshKit.Cylinder(5, 0.28f, 0.2f, h, p + new Vector3(0, h / 2f, 0)).Tint(Palette.TreeTrunk));
        // Pines return before the size draw below, so a pine takes two draws and a round tree
        // three.
        if (look.Pines)
        {
            for (int i = 0; i < 3; i++)
            {
                // Radii are 1.9, 1.4 and 0.9 m. Tiers are 2.2 m high but start 1.3 m apart, so
                // each overlaps the next by 0.9 m.
                float r = 1.9f - i * 0.5f, y = h * 0.6f + i * 1.3f;
                pieces.Add(MeshKit.Cylinder(7, r, 0.05f, 2.2f, p + new Vector3(0, y + 1.1f, 0)).Tint(crown));
                pieces.Add(MeshKit.Cylinder(7, r * 0.55f, 0.04f, 0.9f, p + new Vector3(0, y + 1.9f, 0)).Tint(Palette.Snow));
            }
            return;
        }
        float size = 1.4f + (float)rnd.NextDouble() * 1.1f;
        pieces.Add(MeshKit.Ball(size, p + new Vector3(0, h + size * 0.6f, 0)).Tint(crown));
        pieces.Add(MeshKit.Ball(size * 0.7f, p + new Vector3(size * 0.6f, h + size * 0.2f, 0.2f)).Tint(Color.Lerp(crown, Color.White, 0.15f)));
    }

    static void Rock(List<Mesh> pieces, Vector3 p, SceneryLook look, Random rnd)
    {
        float size = 0.6f + (float)rnd.NextDouble() * 1.2f;
        pieces.Add(MeshKit.Ball(size, p + new Vector3(0, size * 0.3f, 0), 0).Tint(look.Pines ? Palette.Snow : Palette.Rock));
        pieces.Add(MeshKit.Cylinder(8, size * 2.2f, size * 2.2f, 0.04f, p + new Vector3(0, 0.03f, 0)).Tint(look.GroundPatch));
    }

    static void Flowers(List<Mesh> pieces, Vector3 p, SceneryLook look, Random rnd)
    {
        pieces.Add(MeshKit.Cylinder(7, 1.6f, 1.6f, 0.04f, p + new Vector3(0, 0.03f, 0)).Tint(look.GroundPatch));
        for (int i = 0; i < 5; i++)
        {
            var at = p + new Vector3((float)rnd.NextDouble() * 2.4f - 1.2f, 0.25f, (float)rnd.NextDouble() * 2.4f - 1.2f);
            pieces.Add(MeshKit.Box(new(0.25f, 0.25f, 0.25f), at, new Vector3(0, (float)rnd.NextDouble() * 90f, 45f)).Tint(look.Flowers[rnd.Next(look.Flowers.Length)]));
        }
    }

    static void Cloud(List<Mesh> pieces, Vector3 p, Random rnd)
    {
        int puffs = rnd.Next(3, 6);
        for (int i = 0; i < puffs; i++)
        {
            float r = 3f + (float)rnd.NextDouble() * 3f;
            // Centres are 4 m apart along x and radii at least 3 m, so neighbouring puffs overlap
            // even at the largest y and z offsets, about 5.2 m apart.
            pieces.Add(MeshKit.Ball(r, p + new Vector3(i * 4f - puffs * 2f, (float)rnd.NextDouble() * 1.5f, (float)rnd.NextDouble() * 3f)).Tint(Color.White));
        }
    }
}
