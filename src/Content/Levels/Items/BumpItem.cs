using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>A low bump <see cref="Width"/> metres wide across part of the road: solid, so racers run over it and lose a level.</summary>
internal sealed record BumpItem(float At, float X, float Width) : LevelItem(At)
{
    public static readonly LevelItemKind Kind = new("bump", (f, at, _) =>
    {
        f.OnlyFields("type", "at", "x", "width");
        return new BumpItem(at, f.Number("x", -LevelFileReader.HalfWidth, LevelFileReader.HalfWidth, 0f), f.Number("width", 1f, 12f, 3f));
    });

    public override void Build(ItemSite site)
    {
        var o = site.Place("Bump", At, X, Tags.Reduce);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(Width, 0.3f, 0.7f);
        MeshKit.Part("Hump", o.Transform, PickUpMeshes.Hump, PickUpMeshes.HumpMaterial).Transform.LocalScale = new Vector3(Width, 1f, 1f);
    }
}
