using DashDerby.Content.Templates.Hazards;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>A hazard of the kind named <see cref="Hazard"/> standing across the road, its centre <see cref="X"/> metres right of the centre line.</summary>
internal sealed record HazardItem(float At, string Hazard, float X) : LevelItem(At)
{
    public static readonly LevelItemKind Kind = new("hazard", (f, at, _) =>
    {
        f.OnlyFields("type", "at", "kind", "x");
        return new HazardItem(at, ReadKind(f, "kind"), f.Number("x", -LevelFileReader.HalfWidth, LevelFileReader.HalfWidth, 0f));
    });

    /// <summary>The hazard kind in <paramref name="field"/>, one of <see cref="HazardKinds.All"/>.</summary>
    public static string ReadKind(JsonFields f, string field)
    {
        var kind = f.Text(field);
        if (!HazardKinds.All.ContainsKey(kind)) throw f.Error($"\"{field}\" must be one of {HazardKinds.Names}");
        return kind;
    }

    public override void Build(ItemSite site) => Stand(site, site.Root, Hazard, At, X);

    /// <summary>Builds the hazard <paramref name="kind"/> under <paramref name="parent"/> at a place on the track.</summary>
    public static SceneObject Stand(ItemSite site, Transform parent, string kind, float at, float x)
    {
        var hazard = HazardKinds.All[kind](parent);
        site.PutOnTrack(hazard.Transform, at, x);
        return hazard;
    }
}
