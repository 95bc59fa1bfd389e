using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates;

/// <summary>
/// "Police", the chaser of the slap variant: a bot's children (child 0 the model root, 1 its
/// label, 2 the splash) in a navy uniform and cap, and a catch volume a little ahead of its
/// body that the runner's body runs into. Not on the bots' layer, so a slap passes it by.
/// </summary>
internal static class PoliceTemplate
{
    static readonly Color Cap = new(0.08f, 0.12f, 0.32f), Badge = new(1f, 0.82f, 0.2f);

    public static Police Build()
    {
        var t = SceneObject.CreateTemplate("Police");
        var model = RacerParts.ModelRoot(t.Transform, Materials.Textured(Skins.Police, "PoliceSkin"));
        for (int i = 0; i < 2; i++) CapOn(model.Transform.GetChild(i));
        var label = RacerParts.Label(t.Transform, new Color(0.35f, 0.6f, 1f), 0.42f);
        label.Text = "POLICE";
        Effects.Splash(t.Transform);
        RacerParts.Body(t);

        var reach = new SceneObject("Catch", t.Transform);
        var sphere = reach.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.7f;
        sphere.Center = new Vector3(0f, 0.9f, 0.35f);

        var police = t.AddComponent<Police>();
        police.waterTrail = Effects.WaterTrail();
        police.trailPf = Effects.SpeedTrail();
        police.JetObj = ContentLibrary.JetModel;
        return police;
    }

    static void CapOn(Transform body)
    {
        var head = body.Find("Hips/Spine/Chest/Head");
        if (head is null) throw new InvalidOperationException($"Body '{body.Name}' has no head.");
        MeshKit.Part("Cap", head, CapMesh, Materials.Lit(Color.White, "PoliceCap"), new Vector3(0f, 0.53f, 0f));
    }

    static Mesh? _cap;
    static Mesh CapMesh => _cap ??= MeshKit.Merge("PoliceCap",
        MeshKit.Cylinder(10, 0.2f, 0.23f, 0.12f, Vector3.Zero).Tint(Cap),
        MeshKit.Box(new Vector3(0.3f, 0.03f, 0.16f), new Vector3(0f, -0.05f, 0.18f)).Tint(Cap),
        MeshKit.Box(new Vector3(0.07f, 0.07f, 0.02f), new Vector3(0f, 0.01f, 0.225f)).Tint(Badge));
}
