/*
 * Reads a row of speed pick-ups from a level file and builds each as its own placed and tagged
 * object with a trigger, a hovering bolt and a pad.
 */
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>A row of <see cref="Count"/> speed pick-ups, <see cref="Spacing"/> metres apart, <see cref="X"/> metres right of the centre line.</summary>
internal sealed record SpeedItem(float At, float X, int Count, float Spacing) : LevelItem(At)
{
    public static readonly LevelItemKind Kind = new("speed", (f, at, _) =>
    {
        f.OnlyFields("type", "at", "x", "count", "spacing");
        // With x, count and spacing left out, this is one pick-up on the centre line.
        return new SpeedItem(at, f.Number("x", -LevelFileReader.HalfWidth, LevelFileReader.HalfWidth, 0f), f.Whole("count", 1, 20, 1), f.Number("spacing", 1f, 20f, 3f));
    });

    /// <summary>
    /// There is one gap fewer than pick-ups: four from 10 at spacing 3 stand at 10, 13, 16 and 19,
    /// so End is 19.
    /// </summary>
    public override float End => At + (Count - 1) * Spacing;

    public override void Build(ItemSite site)
    {
        for (int i = 0; i < Count; i++)
        {
            var o = site.Place("Speed", At + i * Spacing, X, Tags.Speed);
            ItemSite.Trigger(o, new(1.6f, 2.4f, 1.6f), new(0, 1.2f, 0));
            var orb = MeshKit.Part("Bolt", o.Transform, PickUpMeshes.Bolt, PickUpMeshes.BoltMaterial, new(0, 1.1f, 0));
            orb.AddComponent<Hover>();
            MeshKit.Part("Pad", o.Transform, PickUpMeshes.Pad, PickUpMeshes.PadMaterial, new(0, 0.03f, 0));
        }
    }
}
