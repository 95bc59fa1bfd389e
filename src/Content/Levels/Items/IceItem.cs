using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>Ice over the road for <see cref="Length"/> metres with snow banks, a ramp at its end ("IceRotate", the jump) and the landing ("IceExit").</summary>
internal sealed record IceItem(float At, float Length) : StretchItem(At, Length)
{
    public static readonly LevelItemKind Kind = new("ice", (f, at, pathLength) => new IceItem(at, ReadLength(f, at, pathLength)));

    public override void Build(ItemSite site)
    {
        var track = site.Track;
        float half = LevelBuilder.RoadHalfWidth;
        var ice = new SceneObject("Ice", site.Root);
        // The sheet lies between the kerbs, inside a darker blue edge, so the track's edges stay
        // clear even on a snowy level.
        float inner = half - LevelTextures.KerbWidth;
        var sheet = track.Strip("IceSheet", At, End, -inner, inner, 0.04f, 1f / 5f);
        var mat = Materials.Textured(LevelTextures.Ice, "Ice");
        mat.Emission = 0.04f;
        MeshKit.Part("Sheet", ice.Transform, sheet, mat);
        var edge = MeshKit.Merge("IceEdge",
            track.Strip("EdgeL", At, End, -inner, -inner + 0.3f, 0.06f, 0f),
            track.Strip("EdgeR", At, End, inner - 0.3f, inner, 0.06f, 0f));
        MeshKit.Part("Edge", ice.Transform, edge.Uv(Vector2.Zero), Materials.Lit(Palette.IceEdge, "IceEdge"));
        var banks = new List<Mesh>();
        for (float d = At; d < End; d += 3f)
        {
            var s = track.At(d);
            var yaw = Euler.FromQuaternion(TrackFrame.Level(s));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                banks.Add(MeshKit.Box(new(1.2f, 0.6f, 3.1f), s.Position + s.Right * (side * (half + 0.9f)) + new Vector3(0, 0.3f, 0), yaw).Tint(Palette.Snow));
        }
        var end = track.At(End - 2.5f);
        banks.Add(MeshKit.Box(new(half * 2f - 0.4f, 0.5f, 5f), end.Position + new Vector3(0, 0.05f, 0), Euler.FromQuaternion(TrackFrame.Level(end)) + new Vector3(-6f, 0, 0)).Tint(new Color(0.75f, 0.88f, 1f)));
        MeshKit.Part("Banks", ice.Transform, MeshKit.Merge("SnowBanks", banks), Materials.Lit(Color.White, "Snow"));
        site.TriggerAcross(ice.Transform, At, Tags.Ice);
        site.TriggerAcross(ice.Transform, End, Tags.IceRotate);
        site.TriggerAcross(ice.Transform, End + 10f, Tags.IceExit);
    }
}
