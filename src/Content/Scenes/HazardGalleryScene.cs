using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Content.Templates.Hazards;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>
/// A developer scene with every hazard, barrier and a booster, each on its own piece of road,
/// all moving, seen from above and behind. Start it with --scene HazardGallery.
/// </summary>
public static class HazardGalleryScene
{
    public const string Name = "HazardGallery";
    const int Columns = 3;
    const float ColumnSpacing = 13.5f;
    const float RowSpacing = 12.5f;

    public static void Build()
    {
        RenderSettings.AmbientLight = Palette.Ambient;
        RenderSettings.SkyTopColor = Palette.SkyTop;
        RenderSettings.SkyHorizonColor = Palette.SkyHorizon;
        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>().Color = Palette.Sun;
        sun.Transform.EulerAngles = new Vector3(52f, -35f, 0f);

        var names = HazardKinds.All.Keys.ToList();
        int rows = (names.Count + 1 + Columns - 1) / Columns;
        var gallery = new SceneObject("Gallery").Transform;
        var road = Materials.Lit(new Color(0.62f, 0.66f, 0.76f), "GalleryRoad");
        for (int i = 0; i <= names.Count; i++)
        {
            var at = new Vector3((i % Columns - (Columns - 1) / 2f) * ColumnSpacing, 0f, (i / Columns) * RowSpacing);
            MeshKit.Part("Road", gallery, MeshKit.Box(new Vector3(12f, 0.2f, 11f), at - new Vector3(0f, 0.1f, 0f)), road);
            var hazard = i < names.Count ? SceneObject.Instantiate(HazardKinds.All[names[i]](null)) : Booster();
            hazard.Transform.Position += at;
        }
        MeshKit.Part("Ground", gallery, MeshKit.Box(new Vector3(90f, 0.1f, rows * RowSpacing + 30f), new Vector3(0f, -0.3f, rows * RowSpacing / 2f)), Materials.Lit(Palette.Grass, "GalleryGround"));

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>().FieldOfView = 66f;
        camera.Transform.Position = new Vector3(0f, 52f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 0f, rows * RowSpacing / 2f - 4f));
    }

    // A booster in its holder, in the middle of its road.
    static SceneObject Booster()
    {
        var holder = new SceneObject("BoosterSpot");
        holder.Transform.Position = Vector3.UnitY;
        var pad = SceneObject.Instantiate(BoosterTemplate.Build(), holder.Transform);
        pad.GetComponent<SpeedBooster>()!.starting = Starting.Basic;
        pad.GetComponent<SpeedBooster>()!.boostType = BoosterType.Moved;
        pad.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        return holder;
    }
}
