using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates.Hazards;

/// <summary>
/// "Booster": a glowing pad with white chevrons that run forward along it. Its own position
/// is the pad's lane below its holder (the booster moves itself there), so the holder stands
/// 1 m above the road; the pad's renderer draws the base first and the arrows second.
/// </summary>
internal static class BoosterTemplate
{
    public const float Width = 2.6f;
    public const float Length = 4f;

    static Texture2D? _arrows;

    public static SceneObject Build(Transform? parent = null)
    {
        var t = HazardLook.Root("Booster", parent);
        t.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var trigger = t.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Width, 2f, Length);
        trigger.Center = new Vector3(0f, 1f, 0f);
        var pad = new SceneObject("Pad", t.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        var renderer = pad.AddComponent<MeshRenderer>();
        renderer.Mesh = PadMesh;
        var arrows = new Material("Unlit") { Name = "BoosterArrows", MainTexture = Arrows, RenderMode = RenderMode.Cutout, MainTextureScale = new Vector2(1f, 2f) };
        renderer.SharedMaterials = [Materials.Glow(new Color(1f, 0.55f, 0.05f), 0.5f, "BoosterBase"), arrows];
        var booster = t.AddComponent<SpeedBooster>();
        booster.meshR = renderer;
        return t;
    }

    static Mesh? _pad;

    // A thin slab whose top face maps the whole texture, v running forward.
    static Mesh PadMesh => _pad ??= Slab();

    static Mesh Slab()
    {
        var m = MeshKit.Box(new Vector3(Width, 0.06f, Length), Vector3.Zero);
        var uv = new Vector2[m.Vertices.Length];
        for (int i = 0; i < uv.Length; i++)
        {
            var v = m.Vertices[i];
            uv[i] = new Vector2(v.X / Width + 0.5f, v.Z / Length + 0.5f);
        }
        m.Uv = uv;
        return m;
    }

    static Texture2D Arrows => _arrows ??= PaintArrows();

    // White chevrons pointing up the texture, clear around them.
    static Texture2D PaintArrows()
    {
        const int w = 32, h = 32;
        var t = new Texture2D(w, h) { Name = "BoosterArrows" };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float across = MathF.Abs(x + 0.5f - w / 2f) / (w / 2f);
                float along = (y + 0.5f) / h;
                float edge = 0.7f - across * 0.45f;
                bool chevron = across < 0.8f && along > edge && along < edge + 0.28f;
                t.SetPixel(x, y, chevron ? Color.White : new Color(1f, 1f, 1f, 0f));
            }
        t.Apply();
        return t;
    }
}
