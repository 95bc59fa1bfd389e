/*
 * Places bots, numbered signs and finish spectators at computed positions, and picks an index into
 * levels. The placing methods do not depend on one another, but InsMulti and InsFInishBot use the
 * same spacing, so their rows line up when given the same z. InsFInishBot also draws from
 * textures, which Init loads.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Track content laid out from code instead of from a template; the level flow does not use these.
public partial class LevelSpawner
{
    public List<Level> levels = new();
    public float speed = 1f;
    public List<Color> multiColors = new();
    public SceneObject? mulitPf;
    public int rndColor;
    public SceneObject? finishBot;
    public SceneObject? fP;

    // In order while there are templates left; later a random one, never the same twice running
    // after a win, kept in the store so a lost level is replayed.
    public int GetLevelIdx()
    {
        int count = levels.Count;
        if (count < 2) return 0;
        int level = Data.Level.I();
        // With 10 entries, level 1 gives 0 and level 10 gives 9; from level 11 on the stored index
        // is used.
        if (count >= level) return Math.Max(0, level - 1);
        int idx = Data.LevelIdx.I();
        if (idx < 0 || Data.IsWin.B())
        {
            idx = Rnd.Idx(count, idx);
            // Stored at once, so that later calls return the same index while IsWin is false.
            Data.LevelIdx.Set(idx);
        }
        return idx;
    }

    public void InsBots()
    {
        if (botPf is null) return;
        float z = 20f;
        for (int i = 0; i < 20; i++)
        {
            // The first bot stands at z = 20 and each later one 6 to 14 further on, since the
            // upper bound is exclusive.
            if (i > 0) z += RandomSource.Range(6, 15);
            float x = RandomSource.Range(-4, 5);
            var bot = SceneObject.Instantiate(botPf, new Vector3(x, 0f, z), Quaternion.Identity);
            bot.speed = speed;
        }
    }

    public void InsMulti(float z)
    {
        if (mulitPf is null) return;
        for (int k = 0; k < 15; k++)
        {
            // The signs run from z + 4.5 to z + 88.5 and are labelled X1 to X15.
            var sign = SceneObject.Instantiate(mulitPf, new Vector3(0f, 0f, z + 4.5f + 6f * k), Quaternion.Identity);
            var label = sign.GetComponentInChildren<WorldText>(true);
            if (label is not null) label.Text = "X" + (k + 1);
            var renderer = sign.GetComponentInChildren<MeshRenderer>(true);
            if (renderer is null || multiColors.Count == 0) continue;
            // rndColor carries over from one call to the next, so it is wrapped here before it
            // indexes multiColors.
            if (rndColor >= multiColors.Count) rndColor = 0;
            renderer.Material = new Material(renderer.SharedMaterial?.Shader ?? "Standard") { Color = multiColors[rndColor] };
            rndColor++;
        }
    }

    public void InsFInishBot(float z)
    {
        if (finishBot is null || !fP.IsAlive()) return;
        float y = fP!.Transform.Position.Y + 1.5f;
        for (int k = 0; k < 8; k++)
        {
            foreach (float x in Sides)
            {
                var spectator = SceneObject.Instantiate(finishBot, new Vector3(x, y, z + 4.5f + 6f * k), Quaternion.Identity);
                spectator.Transform.LookAt(Vector3.Zero);
                spectator.Transform.SetParent(fP.Transform, true);
                var renderer = spectator.GetComponentInChildren<MeshRenderer>(true);
                if (renderer is null || textures.Length == 0) continue;
                // Each spectator gets a material of its own, so its random texture does not show
                // on the others.
                renderer.Material = new Material(renderer.SharedMaterial?.Shader ?? "Standard")
                {
                    MainTexture = textures[RandomSource.Range(0, textures.Length)],
                };
            }
        }
    }

    static readonly float[] Sides = [6f, -6f];
}
