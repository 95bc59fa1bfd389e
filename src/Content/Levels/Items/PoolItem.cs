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
        var track = site.Track;
        var pool = new SceneObject("Pool", site.Root);
        float half = LevelBuilder.RoadHalfWidth;
        var surface = track.Strip("Water", At, End, -half + 0.2f, half - 0.2f, 0.06f, 1f / 6f);
        var water = MeshKit.Part("Water", pool.Transform, surface, Materials.Fade(new Color(0.35f, 0.75f, 1f, 0.9f), "Water"));
        water.Tag = Tags.Water;
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture = LevelTextures.Water;
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = 0.15f;
        water.AddComponent<MeshCollider>().Mesh = surface;
        water.AddComponent<TextureScroll>().velocity = new Vector2(0.05f, 0.35f);
        var rim = MeshKit.Merge("PoolRim",
            track.Strip("RimL", At, End, -half, -half + 0.35f, 0.14f, 0f),
            track.Strip("RimR", At, End, half - 0.35f, half, 0.14f, 0f),
            track.Strip("RimIn", At - 0.4f, At, -half, half, 0.1f, 0f),
            track.Strip("RimOut", End, End + 0.4f, -half, half, 0.1f, 0f));
        MeshKit.Part("Rim", pool.Transform, rim.Uv(Vector2.Zero), Materials.Lit(Color.White, "PoolRim"));
        site.TriggerAcross(pool.Transform, At, Tags.Pool);
        site.TriggerAcross(pool.Transform, End - 3f, Tags.PoolRotate);
        site.TriggerAcross(pool.Transform, End + 2f, Tags.PoolExit);
    }
}
