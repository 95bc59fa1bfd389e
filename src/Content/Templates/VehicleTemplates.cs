/*
 * Builds two inactive-bodied vehicle templates from code-made meshes. The bike is one merged mesh
 * under its root, while the boat is a small joint tree, a hull pivot carrying two oar pivots, so
 * that its animator can move the parts separately. Meshes and the material are made on first use
 * and kept in static fields, so later templates share them. Part colours come from tinting, which
 * lets one white material serve everything. Coordinates are relative to the rider's seat, with +Z
 * forward and X across.
 */
using System.Numerics;
using DashDerby.Content.Figures;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates;

/// <summary>
/// The bike and the boat the stretches hand out. Each has its body as child 0, hidden until the
/// rider is seated; its origin is the rider's seat, the road 0.54 below it (the seated hips).
/// The boat's body carries its own animator: the hull rocks and the oars sweep.
/// </summary>
internal static class VehicleTemplates
{
    /// <summary>
    /// Only the bike is derived from this height. The hull and oar figures further down are
    /// literals that fit -0.54, so changing it moves the bike and leaves the boat where it is.
    /// </summary>
    const float Ground = -0.54f;
    const float WheelRadius = 0.27f;

    static readonly Color Frame = new(0.95f, 0.22f, 0.3f), Tyre = new(0.13f, 0.13f, 0.16f), Chrome = new(0.85f, 0.88f, 0.92f);
    static readonly Color Saddle = new(0.15f, 0.12f, 0.12f), Hull = new(0.98f, 0.62f, 0.18f), HullTrim = Color.White, Oar = new(0.6f, 0.4f, 0.22f);

    static Material? _paint;
    static Material Paint => _paint ??= Materials.Lit(Color.White, "VehiclePaint");

    public static SceneObject Bike()
    {
        var t = SceneObject.CreateTemplate("Bike");
        t.AddComponent<Game.Bike>();
        // The body has to be the first object parented to the root, because it is looked up as
        // child 0. The same holds for BoatBody.
        var body = MeshKit.Part("BikeBody", t.Transform, BikeMesh, Paint);
        body.SetActive(false);
        return t;
    }

    public static SceneObject Boat()
    {
        var t = SceneObject.CreateTemplate("Boat");
        var body = new SceneObject("BoatBody", t.Transform);
        // One slot per joint index of BoatClips. Pivot fills the slots as it creates the
        // transforms, so every pivot must exist before the rig receives the array.
        var joints = new Transform?[BoatClips.Count];
        var hull = Pivot("Hull", body.Transform, Vector3.Zero, joints, BoatClips.Hull);
        MeshKit.Part("HullMesh", hull, HullMesh, Paint);
        foreach (var (name, side, joint) in (ReadOnlySpan<(string, float, int)>)[("LeftOar", -1f, BoatClips.LeftOar), ("RightOar", 1f, BoatClips.RightOar)])
        {
            // The pivot sits on top of the side trim (-0.15 + 0.03 = -0.12) and is the point the
            // oar turns about. It hangs from the hull, so the oars follow when the hull rocks.
            var pivot = Pivot(name, hull, new Vector3(0.46f * side, -0.12f, 0.15f), joints, joint);
            MeshKit.Part(name + "Mesh", pivot, side < 0 ? LeftOarMesh : RightOarMesh, Paint);
        }
        var rig = body.AddComponent<AnimationRig>();
        rig.Setup(joints, BoatClips.Hull);
        // The rest pose is taken after all pivots have their offsets; captured earlier, it would
        // lack the oars' places at the hull's sides.
        rig.CaptureRest();
        body.AddComponent<Animator>().Controller = BoatClips.Set;
        body.SetActive(false);
        return t;
    }

    static Transform Pivot(string name, Transform parent, Vector3 at, Transform?[] joints, int index)
    {
        var p = new SceneObject(name, parent).Transform;
        p.LocalPosition = at;
        joints[index] = p;
        return p;
    }

    static Mesh? _bike, _hull, _leftOar, _rightOar;

    static Mesh BikeMesh => _bike ??= BuildBike();

    static Mesh BuildBike()
    {
        // -0.54 + 0.27 = -0.27, which puts the bottom of both tyres exactly on the road.
        float hubY = Ground + WheelRadius;
        var rear = new Vector3(0f, hubY, -0.5f);
        var front = new Vector3(0f, hubY, 0.5f);
        var crank = new Vector3(0f, Ground + 0.3f, 0.02f);
        var seat = new Vector3(0f, -0.08f, -0.12f);
        var head = new Vector3(0f, 0.1f, 0.36f);
        var bars = new Vector3(0f, 0.26f, 0.4f);
        // The 90 degree turns about Z lay the cylinders along X, as axles and handlebar. The bar
        // is 0.5 long, so its ends fall at ±0.25, where the two grips are placed.
        return MeshKit.Merge("Bike",
            Wheel(rear), Wheel(front),
            MeshKit.Cylinder(6, 0.05f, 0.05f, 0.1f, rear, new Vector3(0f, 0f, 90f)).Tint(Chrome),
            MeshKit.Cylinder(6, 0.05f, 0.05f, 0.1f, front, new Vector3(0f, 0f, 90f)).Tint(Chrome),
            Tube(seat, head, 0.06f, Frame), Tube(head, crank, 0.065f, Frame), Tube(crank, seat, 0.06f, Frame),
            Tube(crank, rear, 0.04f, Frame), Tube(seat, rear, 0.04f, Frame),
            Tube(bars, front, 0.045f, Chrome),
            MeshKit.Cylinder(6, 0.025f, 0.025f, 0.5f, bars, new Vector3(0f, 0f, 90f)).Tint(Chrome),
            MeshKit.Box(new Vector3(0.08f, 0.06f, 0.1f), bars + new Vector3(-0.25f, 0f, 0f)).Tint(Tyre),
            MeshKit.Box(new Vector3(0.08f, 0.06f, 0.1f), bars + new Vector3(0.25f, 0f, 0f)).Tint(Tyre),
            MeshKit.Box(new Vector3(0.16f, 0.06f, 0.26f), seat + new Vector3(0f, 0.05f, 0.02f)).Tint(Saddle),
            MeshKit.Cylinder(8, 0.09f, 0.09f, 0.03f, crank, new Vector3(0f, 0f, 90f)).Tint(Chrome));
    }

    static Mesh Wheel(Vector3 hub)
    {
        var m = new Mesh();
        // Ring radius 0.235 plus tube radius 0.035 gives the full 0.27, so the tyre's thickness
        // does not push it below the road.
        Msh.Torus(m, 16, 5, WheelRadius - 0.035f, 0.035f, false);
        Msh.UpdTf(m, new Tf(hub, new Vector3(0f, 0f, 90f)));
        return MeshKit.Flat(m).Tint(Tyre);
    }

    // A square bar from a to b.
    static Mesh Tube(Vector3 a, Vector3 b, float thickness, Color color)
    {
        // The box is built along Z, then pitched and yawed onto the line. From seat to head d is
        // (0, 0.18, 0.48), giving pitch -20.6, yaw 0 and length 0.51. The minus sign is there
        // because a negative pitch raises the +Z end.
        var d = b - a;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        return MeshKit.Box(new Vector3(thickness, thickness, d.Length()), (a + b) * 0.5f, new Vector3(pitch, yaw, 0f)).Tint(color);
    }

    // An upright panel from a to b (level), as tall as height.
    static Mesh Wall(Vector3 a, Vector3 b, float height, Color color)
    {
        var d = b - a;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        // The extra 0.05 of length makes neighbouring panels overlap at the corners. For the right
        // bow panel d is (-0.42, 0, 0.45), so yaw is -43 and the length 0.62 + 0.05.
        return MeshKit.Box(new Vector3(0.06f, height, d.Length() + 0.05f), (a + b) * 0.5f, new Vector3(0f, yaw, 0f)).Tint(color);
    }

    /// <summary>
    /// The sides end at z 0.8, where the two bow walls start and run together at z 1.25. Moving one
    /// of these figures means moving its partners.
    /// </summary>
    static Mesh HullMesh => _hull ??= MeshKit.Merge("Hull",
        MeshKit.Box(new Vector3(0.8f, 0.06f, 1.7f), new Vector3(0f, -0.5f, -0.05f)).Tint(Hull),
        MeshKit.Box(new Vector3(0.06f, 0.34f, 1.7f), new Vector3(-0.42f, -0.34f, -0.05f)).Tint(Hull),
        MeshKit.Box(new Vector3(0.06f, 0.34f, 1.7f), new Vector3(0.42f, -0.34f, -0.05f)).Tint(Hull),
        MeshKit.Box(new Vector3(0.9f, 0.34f, 0.06f), new Vector3(0f, -0.34f, -0.9f)).Tint(Hull),
        Wall(new Vector3(-0.42f, -0.34f, 0.8f), new Vector3(0f, -0.34f, 1.25f), 0.34f, Hull),
        Wall(new Vector3(0.42f, -0.34f, 0.8f), new Vector3(0f, -0.34f, 1.25f), 0.34f, Hull),
        MeshKit.Box(new Vector3(0.1f, 0.06f, 1.75f), new Vector3(-0.43f, -0.15f, -0.05f)).Tint(HullTrim),
        MeshKit.Box(new Vector3(0.1f, 0.06f, 1.75f), new Vector3(0.43f, -0.15f, -0.05f)).Tint(HullTrim),
        MeshKit.Box(new Vector3(0.8f, 0.05f, 0.3f), new Vector3(0f, -0.08f, -0.05f)).Tint(HullTrim));

    static Mesh LeftOarMesh => _leftOar ??= OarMesh(-1f);
    static Mesh RightOarMesh => _rightOar ??= OarMesh(1f);

    // Shaft out and down from the rowlock to the water, blade at its end.
    static Mesh OarMesh(float side)
    {
        // Relative to the pivot at -0.12, the tip lands at -0.54, the road level. Multiplying X
        // and the blade's tilt by side mirrors the oar; 20 degrees roughly follows the shaft's own
        // slope.
        var tip = new Vector3(1.1f * side, -0.42f, 0f);
        return MeshKit.Merge("Oar",
            Tube(new Vector3(-0.25f * side, 0.05f, 0f), tip, 0.04f, Oar),
            MeshKit.Box(new Vector3(0.35f, 0.03f, 0.16f), tip + new Vector3(0.12f * side, -0.04f, 0f), new Vector3(0f, 0f, -20f * side)).Tint(Oar));
    }
}
