/*
 * Lays water along the track from At to End with PoolItem's water builder and marks its start with
 * a "BOAT" sign. Triggers at the two ends carry the behaviours: BoatIn, which is handed the boat
 * template, and BoatOFf.
 */
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>Water rowed across in boats for <see cref="StretchItem.Length"/> metres: in at its start ("BoatIn"), out at its end ("BoatOFf").</summary>
internal sealed record BoatStretchItem(float At, float Length) : StretchItem(At, Length)
{
    public static readonly LevelItemKind Kind = new("boatStretch", (f, at, pathLength) => new BoatStretchItem(at, ReadLength(f, at, pathLength)));

    static readonly Color Sign = new(1f, 0.62f, 0.18f);

    public override void Build(ItemSite site)
    {
        var stretch = new SceneObject("BoatStretch", site.Root);
        PoolItem.Water(site, stretch.Transform, At, End);
        StretchGate.Build(site, stretch.Transform, At, "BOAT", Sign);

        var start = site.Place(stretch.Transform, "BoatIn", At);
        // Four metres high with its centre 2 m up, so it reaches from the road to 4 m above it.
        ItemSite.Trigger(start, new(LevelBuilder.RoadHalfWidth * 2f, 4f, 1f), new(0, 2f, 0));
        start.AddComponent<BoatIn>().BoatPref = ContentLibrary.BoatTemplate;
        var end = site.Place(stretch.Transform, "BoatOFf", End);
        ItemSite.Trigger(end, new(LevelBuilder.RoadHalfWidth * 2f, 4f, 1f), new(0, 2f, 0));
        end.AddComponent<BoatOFf>();
    }
}
