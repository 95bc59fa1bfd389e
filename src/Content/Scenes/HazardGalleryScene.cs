/*
 * Lays out one cell per entry of HazardKinds.All plus a last one for the booster, in rows of three
 * that run away from the camera. Build sets the light first, then fills each cell with a road slab
 * and its exhibit, adding a runner wherever the exhibit carries an Obstacle. The ground and camera
 * come last, sized and aimed by the row count, so new hazard kinds need no change here.
 */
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
        // Rounds up over the hazards and the booster: 7 hazards make 8 cells, and (7 + 1 + 2) / 3
        // gives 3 rows.
        int rows = (names.Count + 1 + Columns - 1) / Columns;
        var gallery = new SceneObject("Gallery").Transform;
        var road = Materials.Lit(new Color(0.62f, 0.66f, 0.76f), "GalleryRoad");
        // The bound is inclusive because the pass after the last name places the booster.
        for (int i = 0; i <= names.Count; i++)
        {
            // Columns are centred on x = 0 and rows start at z = 0: i = 5 is column 2, row 1, so x
            // = 13.5 and z = 12.5.
            var at = new Vector3((i % Columns - (Columns - 1) / 2f) * ColumnSpacing, 0f, (i / Columns) * RowSpacing);
            // Lowering the 0.2 thick slab by 0.1 puts its top at y = 0, the height the exhibits
            // are placed from.
            var slab = MeshKit.Part("Road", gallery, MeshKit.Box(new Vector3(12f, 0.2f, 11f), Vector3.Zero), road, at - new Vector3(0f, 0.1f, 0f));
            slab.AddComponent<BoxCollider>().Size = new Vector3(12f, 0.2f, 11f);
            var hazard = i < names.Count ? SceneObject.Instantiate(HazardKinds.All[names[i]](null)) : Booster();
            // Adding keeps the height an exhibit already has, such as the booster holder's y = 1.
            hazard.Transform.Position += at;
            if (hazard.GetComponent<Obstacle>() is { } barrier) Runner(at + new Vector3(barrier.type == ObstacleType.rightReduce ? 3f : -3f, 0f, -5f));
        }
        // The ground's top lies at y = -0.25, just under the slabs' undersides at -0.2, so the
        // surfaces do not overlap.
        MeshKit.Part("Ground", gallery, MeshKit.Box(new Vector3(90f, 0.1f, rows * RowSpacing + 30f), new Vector3(0f, -0.3f, rows * RowSpacing / 2f)), Materials.Lit(Palette.Grass, "GalleryGround"));

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>().FieldOfView = 66f;
        camera.Transform.Position = new Vector3(0f, 52f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 0f, rows * RowSpacing / 2f - 4f));
    }

    // A plain body tagged as a bot that runs into the barrier ahead of it.
    static void Runner(Vector3 at)
    {
        var o = new SceneObject("Runner") { Tag = Tags.Bot };
        o.Transform.Position = at;
        var body = o.AddComponent<Rigidbody>();
        // Frozen rotation keeps the capsule upright when it hits a barrier.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = o.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Center) = (0.4f, 1.8f, new Vector3(0f, 0.9f, 0f));
        MeshKit.Part("Look", o.Transform, MeshKit.Cylinder(8, 0.4f, 0.4f, 1.8f, new Vector3(0f, 0.9f, 0f)), Materials.Lit(new Color(0.2f, 0.45f, 0.95f), "GalleryRunner"));
        o.AddComponent<GalleryRunner>();
    }

    // A booster in its holder, in the middle of its road.
    static SceneObject Booster()
    {
        var holder = new SceneObject("BoosterSpot");
        holder.Transform.Position = Vector3.UnitY;
        var pad = SceneObject.Instantiate(BoosterTemplate.Build(), holder.Transform);
        pad.GetComponent<SpeedBooster>()!.starting = Starting.Basic;
        pad.GetComponent<SpeedBooster>()!.boostType = BoosterType.Moved;
        // Cancels the holder's height of 1, so the pad sits at road level.
        pad.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        return holder;
    }
}
