/*
 * Turns a level file's bike stretch into a painted lane, a sign gate and two triggers on the
 * track. Kind reads the length, and Build hangs the parts on one "BikeStretch" object, with BikeIn
 * at At and BikeExt at End, so the way in is paired with a way out.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>A bike lane for <see cref="StretchItem.Length"/> metres: racers jump onto a bike at its start ("BikeIn") and off at its end ("BikeExt").</summary>
internal sealed record BikeStretchItem(float At, float Length) : StretchItem(At, Length)
{
    public static readonly LevelItemKind Kind = new("bikeStretch", (f, at, pathLength) => new BikeStretchItem(at, ReadLength(f, at, pathLength)));

    static readonly Color Lane = new(0.36f, 0.62f, 0.52f);
    const float LaneHalfWidth = 2.6f;

    public override void Build(ItemSite site)
    {
        var stretch = new SceneObject("BikeStretch", site.Root);
        var lane = site.Track.Strip("BikeLane", At, End, -LaneHalfWidth, LaneHalfWidth, 0.015f, 1f / 4f);
        MeshKit.Part("Lane", stretch.Transform, lane.Tint(Lane), Materials.Lit(Color.White, "BikeLane"));
        StretchGate.Build(site, stretch.Transform, At, "BIKE", Lane);

        var start = site.Place(stretch.Transform, "BikeIn", At);
        // As wide as the whole road, not just the lane, so a racer running beside the lane meets
        // it too.
        ItemSite.Trigger(start, new(LevelBuilder.RoadHalfWidth * 2f, 4f, 1f), new(0, 2f, 0));
        start.AddComponent<BikeIn>().BikePref = ContentLibrary.BikeTemplate;
        var end = site.Place(stretch.Transform, "BikeExt", End);
        ItemSite.Trigger(end, new(LevelBuilder.RoadHalfWidth * 2f, 4f, 1f), new(0, 2f, 0));
        end.AddComponent<BikeExt>();
    }
}
