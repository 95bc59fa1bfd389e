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
        // The water the racers touch spans the road; the water drawn lies between the kerbs, opaque
        // and deep blue, inside a white tiled rim.
        var surface = track.Strip("Water", at, end, -half + 0.2f, half - 0.2f, 0.06f, 1f / 6f);
        var water = new SceneObject("Water", parent) { Tag = Tags.Water };
        water.AddComponent<MeshCollider>().Mesh = surface;
        float inner = half - LevelTextures.KerbWidth;
        var shown = track.Strip("WaterShown", at, end, -inner, inner, 0.06f, 1f / 6f);
        var look = MeshKit.Part("Surface", water.Transform, shown, Materials.Textured(LevelTextures.Water, "Water"));
        look.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = 0.08f;
        // Faster than the scroller's default, so the flow reads from the race camera.
        var flow = look.AddComponent<Game.Water>();
        flow.SpeedX = 0.05f;
        flow.SpeedY = 0.35f;
        var rim = MeshKit.Merge("PoolRim",
            track.Strip("RimL", at, end, -inner - 0.35f, -inner + 0.1f, 0.14f, 0f),
            track.Strip("RimR", at, end, inner - 0.1f, inner + 0.35f, 0.14f, 0f),
            track.Strip("RimIn", at - 0.4f, at, -inner - 0.35f, inner + 0.35f, 0.1f, 0f),
            track.Strip("RimOut", end, end + 0.4f, -inner - 0.35f, inner + 0.35f, 0.1f, 0f));
        MeshKit.Part("Rim", parent, rim.Uv(Vector2.Zero), Materials.Lit(Color.White, "PoolRim"));
    }
}
