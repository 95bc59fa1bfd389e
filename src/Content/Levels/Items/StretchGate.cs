/*
 * Builds the sign from one merged mesh for posts and banner, coloured by tints under a white
 * material, and a separate world text, both under one object placed on the track.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>The sign over the start of a vehicle stretch: two posts and a banner with the vehicle's name.</summary>
internal static class StretchGate
{
    public static void Build(ItemSite site, Transform parent, float at, string caption, Color color)
    {
        var gate = site.Place(parent, caption + "Gate", at - 1f);
        // Post centres stand 0.4 outside the road edge; a post is 0.3 wide, so 0.25 stays clear on
        // each side.
        float w = LevelBuilder.RoadHalfWidth + 0.4f;
        var mesh = MeshKit.Merge("StretchGate",
            MeshKit.Box(new Vector3(0.3f, 4.2f, 0.3f), new Vector3(-w, 2.1f, 0f)).Tint(Color.White),
            MeshKit.Box(new Vector3(0.3f, 4.2f, 0.3f), new Vector3(w, 2.1f, 0f)).Tint(Color.White),
            MeshKit.Box(new Vector3(w * 2f + 0.3f, 0.9f, 0.2f), new Vector3(0f, 4.2f, 0f)).Tint(color));
        MeshKit.Part("Frame", gate.Transform, mesh, Materials.Lit(Color.White, "StretchGate"));
        var title = new SceneObject("Title", gate.Transform);
        // The banner is 0.2 thick with its near face at -0.1, so the text stands 0.05 in front of
        // it.
        title.Transform.LocalPosition = new Vector3(0f, 4.2f, -0.15f);
        var text = title.AddComponent<WorldText>();
        text.Text = caption;
        text.Size = 0.75f;
        text.Color = Color.White;
        text.OutlineColor = new Color(0.1f, 0.1f, 0.2f, 0.9f);
        text.OutlineWidth = 0.1f;
    }
}
