using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>Water over the road for <see cref="Length"/> metres, entered at "Pool", left at "PoolRotate" (climb out) and "PoolExit".</summary>
internal sealed record PoolItem(float At, float Length) : StretchItem(At, Length)
{
    public static readonly LevelItemKind Kind = new("pool", (f, at, pathLength) => new PoolItem(at, ReadLength(f, at, pathLength)));

    public override void Build(ItemSite site)
    {
        var pool = new SceneObject("Pool", site.Root);
        Water(site, pool.Transform, At, End);
        site.TriggerAcross(pool.Transform, At, Tags.Pool);
        site.TriggerAcross(pool.Transform, End - 3f, Tags.PoolRotate);
        site.TriggerAcross(pool.Transform, End + 2f, Tags.PoolExit);
    }

    /// <summary>The water surface from <paramref name="at"/> to <paramref name="end"/> with its rim; racers splash on it (boat stretches float on it too).</summary>
    public static void Water(ItemSite site, Transform parent, float at, float end)
    {
        var track = site.Track;
        float half = LevelBuilder.RoadHalfWidth;
        var surface = track.Strip("Water", at, end, -half + 0.2f, half - 0.2f, 0.06f, 1f / 6f);
        var water = MeshKit.Part("Water", parent, surface, Materials.Fade(new Color(0.35f, 0.75f, 1f, 0.9f), "Water"));
        water.Tag = Tags.Water;
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture = LevelTextures.Water;
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = 0.15f;
        water.AddComponent<MeshCollider>().Mesh = surface;
        // Faster than the scroller's default, so the flow reads from the race camera.
        var flow = water.AddComponent<Game.Water>();
        flow.SpeedX = 0.05f;
        flow.SpeedY = 0.35f;
        var rim = MeshKit.Merge("PoolRim",
            track.Strip("RimL", at, end, -half, -half + 0.35f, 0.14f, 0f),
            track.Strip("RimR", at, end, half - 0.35f, half, 0.14f, 0f),
            track.Strip("RimIn", at - 0.4f, at, -half, half, 0.1f, 0f),
            track.Strip("RimOut", end, end + 0.4f, -half, half, 0.1f, 0f));
        MeshKit.Part("Rim", parent, rim.Uv(Vector2.Zero), Materials.Lit(Color.White, "PoolRim"));
    }
}
