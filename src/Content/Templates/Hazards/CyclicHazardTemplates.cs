using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates.Hazards;

/// <summary>
/// The back-and-forth hazards. Pistons and punchers move their pieces by heights given in
/// hundredths of a metre, so the piece's parent is scaled up 100 times and the piece itself
/// scaled back down: the piece, its mesh and its trigger keep metres.
/// </summary>
internal static class CyclicHazardTemplates
{
    const float Hundred = 100f;

    /// <summary>"Pistons": two red blocks under a gantry, one dropped to the road while the other is up out of reach.</summary>
    public static SceneObject Pistons(Transform? parent = null)
    {
        var t = HazardLook.Root("Pistons", parent);
        var rig = new SceneObject("Rig", t.Transform);
        rig.Transform.LocalScale = new Vector3(Hundred);
        Piston(rig.Transform, "PistonL", -2.75f);
        Piston(rig.Transform, "PistonR", 2.75f);
        HazardLook.Gantry(t.Transform, 6f);
        t.AddComponent<DropShooter>();
        return t;
    }

    static void Piston(Transform rig, string name, float x)
    {
        var size = new Vector3(5.2f, 1.9f, 1.6f);
        var pieces = new List<Mesh>
        {
            MeshKit.Box(size with { Y = 1.5f }, new Vector3(0f, 0.2f, 0f)).Tint(HazardLook.Red),
            MeshKit.Cylinder(8, 0.25f, 0.25f, 5f, new Vector3(0f, 0.95f + 2.5f, 0f)).Tint(HazardLook.Steel),
        };
        pieces.AddRange(HazardLook.Bands(size with { Y = 0.4f }, new Vector3(0f, -0.75f, 0f), 0, 8, HazardLook.Yellow, HazardLook.Black));
        var o = HazardLook.Hurting(name, rig, MeshKit.Merge(name, pieces), size, localPosition: new Vector3(x / Hundred, DropShooter.Low, 0f));
        o.Transform.LocalScale = new Vector3(1f / Hundred);
    }

    /// <summary>"Punchers": five blocks across the road that punch up out of slots one after another.</summary>
    public static SceneObject Punchers(Transform? parent = null)
    {
        var t = HazardLook.Root("Punchers", parent);
        var wave = t.AddComponent<WavePunchingDown>();
        var slots = new List<Mesh>();
        for (int i = 0; i < 5; i++)
        {
            float x = -4.8f + 2.4f * i;
            var puncher = new SceneObject("Puncher" + i, t.Transform);
            puncher.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            puncher.Transform.LocalScale = new Vector3(Hundred);
            var size = new Vector3(2.2f, 1.4f, 1.6f);
            var block = MeshKit.Merge("PunchBlock",
                MeshKit.Box(size with { Y = 1.1f }, new Vector3(0f, -0.15f, 0f)).Tint(HazardLook.Red),
                MeshKit.Box(size with { Y = 0.3f }, new Vector3(0f, 0.55f, 0f)).Tint(HazardLook.Yellow));
            var o = HazardLook.Hurting("Block", puncher.Transform, block, size, localPosition: new Vector3(0f, PunchingDown.Bottom, 0f));
            o.Transform.LocalScale = new Vector3(1f / Hundred);
            wave.Hiters.Add(puncher.AddComponent<PunchingDown>());
            slots.Add(MeshKit.Box(new Vector3(2.3f, 0.03f, 1.7f), new Vector3(x, 0.02f, 0f)).Tint(HazardLook.Black));
        }
        slots.AddRange(HazardLook.Bands(new Vector3(12f, 0.02f, 0.35f), new Vector3(0f, 0.02f, -1.2f), 0, 12, HazardLook.Yellow, HazardLook.Black));
        HazardLook.Part("Slots", t.Transform, MeshKit.Merge("Slots", slots));
        return t;
    }

    /// <summary>"Hammer": a hammer hanging from a gantry that swings from the middle of the road up to the right and back.</summary>
    public static SceneObject Hammer(Transform? parent = null)
    {
        var t = HazardLook.Root("Hammer", parent);
        var arm = new SceneObject("Arm", t.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, 6.4f, 0f);
        // Starts swung out, so its first cycle brings it down into the road.
        arm.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(Ergedegobs.Down, -90f, 0f));
        HazardLook.Part("Handle", arm.Transform, MeshKit.Box(new Vector3(0.35f, 4.6f, 0.35f), new Vector3(0f, -2.3f, 0f)).Tint(HazardLook.Steel));
        // The arm is turned a quarter round, so the head's width across the road lies along its own z.
        var head = MeshKit.Merge("HammerHead", HazardLook.Bands(new Vector3(1.5f, 1.5f, 2.8f), Vector3.Zero, 2, 5, HazardLook.Red, HazardLook.White).ToList());
        HazardLook.Hurting("Head", arm.Transform, head, new Vector3(1.5f, 1.5f, 2.8f), localPosition: new Vector3(0f, -5.4f, 0f));
        HazardLook.Gantry(t.Transform, 6.4f);
        t.AddComponent<Ergedegobs>();
        return t;
    }

    /// <summary>"Sweeper": a low striped arm on a post ahead that sweeps from one side of the road to the other.</summary>
    public static SceneObject Sweeper(Transform? parent = null)
    {
        var t = HazardLook.Root("Sweeper", parent);
        // The base stands on its side, so the arm's own x axis, which it swings about, is upright.
        var pivot = new SceneObject("Pivot", t.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        pivot.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0f, 0f, 90f));
        var arm = new SceneObject("Arm", pivot.Transform);
        arm.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(-SwiperObs.Sweep, 0f, 0f));
        // In the arm's own axes x is up and -y is right; the bar reaches back towards the runners.
        var size = new Vector3(0.8f, 0.5f, 7.4f);
        var center = new Vector3(0.7f, 0f, -3.9f);
        var bar = MeshKit.Merge("SweepBar", HazardLook.Bands(size, center, 2, 9, HazardLook.Yellow, HazardLook.Black).ToList());
        HazardLook.Hurting("Bar", arm.Transform, bar, size, center);
        var post = MeshKit.Merge("SweepPost",
            MeshKit.Cylinder(10, 0.55f, 0.45f, 1.6f, new Vector3(0f, 0.8f, 4f)).Tint(HazardLook.Steel),
            MeshKit.Ball(0.35f, new Vector3(0f, 1.8f, 4f)).Tint(HazardLook.Red));
        HazardLook.Hurting("Post", t.Transform, post, new Vector3(1.1f, 1.6f, 1.1f), new Vector3(0f, 0.8f, 4f));
        t.AddComponent<SwiperObs>();
        return t;
    }
}
