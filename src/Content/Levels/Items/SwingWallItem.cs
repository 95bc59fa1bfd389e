using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Content.Templates.Hazards;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>A wall under a gantry that swings from one side of the road to the other, one swing a second; it trips racers it meets.</summary>
internal sealed record SwingWallItem(float At) : LevelItem(At)
{
    public static readonly LevelItemKind Kind = new("swingWall", (f, at, _) =>
    {
        f.OnlyFields("type", "at");
        return new SwingWallItem(at);
    });

    static readonly Vector3 Panel = new(3f, 1.6f, 0.4f);

    public override void Build(ItemSite site)
    {
        var wall = new SceneObject("SwingWall", site.Root);
        site.PutOnTrack(wall.Transform, At);
        HazardLook.Gantry(wall.Transform, 3.4f);
        var shoulder = new SceneObject("Shoulder", wall.Transform);
        var center = new Vector3(0f, Panel.Y / 2f, 0f);
        var look = MeshKit.Merge("SwingPanel", HazardLook.Bands(Panel, center, 0, 5, HazardLook.Red, HazardLook.White).ToList());
        HazardLook.Hurting("Panel", shoulder.Transform, look, Panel, center);
        wall.AddComponent<GateWall>().Shoulder = shoulder;
    }
}
