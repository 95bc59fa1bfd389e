/*
 * Reads a jet pick-up from a level file and builds it on the road as one placed object that
 * carries the trigger and JetIn, with the model and the pad as its children.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Content.Templates;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>A jet pick-up <see cref="X"/> metres right of the centre line: the first racer through it flies for 3 s.</summary>
internal sealed record JetItem(float At, float X) : LevelItem(At)
{
    public static readonly LevelItemKind Kind = new("jet", (f, at, _) =>
    {
        f.OnlyFields("type", "at", "x");
        // A missing x gives 0, the centre line; one beyond HalfWidth on either side throws.
        return new JetItem(at, f.Number("x", -LevelFileReader.HalfWidth, LevelFileReader.HalfWidth, 0f));
    });

    public override void Build(ItemSite site)
    {
        var o = site.Place("Jet", At, X);
        ItemSite.Trigger(o, new(1.8f, 2.6f, 2.2f), new(0, 1.3f, 0));
        o.AddComponent<JetIn>();
        var model = new SceneObject("JetModel", o.Transform);
        model.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        Effects.JetParts(model.Transform);
        // Hover sits on the model's own object, so the trigger and pad don't turn with it.
        model.AddComponent<Hover>().degreesPerSecond = 60f;
        MeshKit.Part("Pad", o.Transform, PickUpMeshes.Pad, PickUpMeshes.PadMaterial, new(0, 0.03f, 0));
    }
}
