/*
 * Builds the mine so that its root object is at once the drawn blast zone and the trigger that
 * detects a racer. Build takes the root from HazardLook.Root, puts the zone renderer, the trigger
 * box and ExplosionObject on it, then hangs bomb, ring and fuse below it. Zone, trigger and ring
 * are all sized from Radius, so they change together.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates.Hazards;

/// <summary>
/// "Mine": a bomb with a sparking fuse in a red ring on the road. The blast zone is the mine's
/// own trigger; its own renderer shows the zone while building and is hidden in the race.
/// </summary>
internal static class MineTemplate
{
    public const float Radius = 1.4f;

    public static SceneObject Build(Transform? parent = null)
    {
        var t = HazardLook.Root("Mine", parent);
        var zone = t.AddComponent<MeshRenderer>();
        zone.Mesh = MeshKit.Cylinder(16, Radius, Radius, 2f, new Vector3(0f, 1f, 0f));
        zone.SharedMaterial = Materials.Fade(new Color(1f, 0.2f, 0.1f, 0.3f), "BlastZone", unlit: true);
        // The box is square and the drawn zone round: its corners reach about 1.98 m from the
        // centre, the drawn edge 1.4 m.
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(Radius * 2f, 2f, Radius * 2f);
        box.Center = new Vector3(0f, 1f, 0f);
        var bomb = MeshKit.Merge("Bomb",
            MeshKit.Ball(0.55f, new Vector3(0f, 0.55f, 0f)).Tint(HazardLook.Black),
            MeshKit.Cylinder(12, 0.57f, 0.57f, 0.14f, new Vector3(0f, 0.55f, 0f)).Tint(HazardLook.Red),
            MeshKit.Cylinder(6, 0.12f, 0.12f, 0.3f, new Vector3(0f, 1.15f, 0f)).Tint(HazardLook.Steel));
        HazardLook.Part("Bomb", t.Transform, bomb);
        var ring = new List<Mesh>();
        // Sine goes to x and cosine to z, so piece 0 lies at +z and piece 3 at +x. Keep the count
        // even, or two reds meet where the ring closes.
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            var at = new Vector3(MathF.Sin(a * MathF.PI / 180f), 0f, MathF.Cos(a * MathF.PI / 180f)) * (Radius - 0.1f);
            ring.Add(MeshKit.Box(new Vector3(0.65f, 0.03f, 0.2f), at + new Vector3(0f, 0.02f, 0f), new Vector3(0f, a + 90f, 0f)).Tint(i % 2 == 0 ? HazardLook.Red : HazardLook.Yellow));
        }
        HazardLook.Part("Ring", t.Transform, MeshKit.Merge("MineRing", ring));
        Fuse(t.Transform);
        t.AddComponent<ExplosionObject>();
        return t;
    }

    static void Fuse(Transform parent)
    {
        var o = new SceneObject("Fuse", parent);
        // The steel stub ends at 1.15 + 0.15 = 1.3 m, so the sparks start 5 cm above it.
        o.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        Effects.Stream(o.AddComponent<ParticleEffect>(), 18f, ParticleShape.Hemisphere, speed: (0.8f, 2f), lifetime: (0.2f, 0.4f),
            size: (0.16f, 0f), Effects.FireHot, Effects.FireOut, gravity: 0.5f, ParticleLook.Flake, max: 16);
    }
}
