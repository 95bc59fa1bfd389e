using System.Numerics;
using DashDerby.Content.Templates.Hazards;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>A booster pad: the runner that runs over it gains speed levels smoothly.</summary>
internal sealed record BoosterItem(float At, BoosterLane Lane, float X, float Power) : LevelItem(At)
{
    public static readonly LevelItemKind Kind = new("booster", (f, at, _) =>
    {
        f.OnlyFields("type", "at", "lane", "x", "power");
        return new BoosterItem(at, f.Choice<BoosterLane>("lane", BoosterLane.Auto), f.Number("x", -LevelFileReader.HalfWidth, LevelFileReader.HalfWidth, 0f),
            f.Number("power", 1f, 20f, 5f));
    });

    // The pad sets its own place below its holder by its lane, so the holder stands 1 m above the road.
    public override void Build(ItemSite site)
    {
        var holder = site.Place("BoosterSpot", At);
        holder.Transform.Position += Vector3.UnitY;
        var pad = BoosterTemplate.Build(holder.Transform);
        pad.Transform.LocalPosition = new Vector3(X, -1f, 0f);
        var booster = pad.GetComponent<SpeedBooster>()!;
        booster.power = Power;
        if (Lane == BoosterLane.Auto) return;
        booster.starting = Starting.Basic;
        booster.boostType = Lane switch
        {
            BoosterLane.Left => BoosterType.Left,
            BoosterLane.Right => BoosterType.Right,
            _ => BoosterType.Moved,
        };
    }
}
