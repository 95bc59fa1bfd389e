using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Figures;

/// <summary>
/// Builds a jointed racer figure: a body root carrying the skin (<see cref="SkinnedMeshRenderer"/>),
/// the rig and the animator, and below it a pivot per joint with its mesh part. Pivots come
/// before their parts among their parent's children, so the first plain renderer found depth
/// first is the hair (the bots recolour it).
/// </summary>
internal static class FigureBuilder
{
    const float HipHeight = 0.86f;

    /// <summary>Names of the bike's and the boat's attachment points in a body.</summary>
    public const string BikeSeat = "BikeSeat", BoatSeat = "BoatSeat";

    public static SceneObject Build(string name, Transform parent, BodyKind kind, Material skin, AnimatorController controller)
    {
        var m = FigureMeshes.For(kind);
        var body = new SceneObject(name, parent);
        body.AddComponent<SkinnedMeshRenderer>().SharedMaterial = skin;

        var joints = new Transform?[Joint.Count];
        var hips = Pivot("Hips", body.Transform, new(0, HipHeight, 0), joints, Joint.Hips);
        var spine = Pivot("Spine", hips, new(0, 0.1f, 0), joints, Joint.Spine);
        var chest = Pivot("Chest", spine, new(0, 0.2f, 0), joints, Joint.Chest);
        var head = Pivot("Head", chest, new(0, 0.32f, 0), joints, Joint.Head);
        MeshKit.Part("Hair", head, m.Hair, null);
        if (m.Ponytail is not null)
        {
            var tail = Pivot("Ponytail", head, new(0, 0.36f, -0.2f), joints, Joint.Ponytail);
            MeshKit.Part("PonytailMesh", tail, m.Ponytail, null);
        }
        MeshKit.Part("HeadMesh", head, m.Head, null);
        Arm("L", chest, new(-m.Shoulder.X, m.Shoulder.Y, 0), m, joints, Joint.LUpperArm, Joint.LForearm);
        Arm("R", chest, m.Shoulder, m, joints, Joint.RUpperArm, Joint.RForearm);
        MeshKit.Part("ChestMesh", chest, m.Chest, null);
        MeshKit.Part("BellyMesh", spine, m.Belly, null);
        Leg("L", hips, new(-0.1f, -0.08f, 0), m, joints, Joint.LThigh, Joint.LShin);
        Leg("R", hips, new(0.1f, -0.08f, 0), m, joints, Joint.RThigh, Joint.RShin);
        MeshKit.Part("PelvisMesh", hips, m.Pelvis, null);
        // Where a bike and a boat sit under the rider: three levels below the body, so the seat
        // step can tell by the body's own flag which body model the racer shows.
        var saddle = new SceneObject("Saddle", hips).Transform;
        new SceneObject(BikeSeat, saddle);
        new SceneObject(BoatSeat, saddle);

        var rig = body.AddComponent<AnimationRig>();
        rig.Setup(joints, Joint.Hips, Joint.UpperBody);
        rig.CaptureRest();
        body.AddComponent<Animator>().Controller = controller;
        return body;
    }

    static void Arm(string side, Transform chest, Vector3 shoulder, FigureMeshes m, Transform?[] joints, int upper, int fore)
    {
        var u = Pivot(side + "UpperArm", chest, shoulder, joints, upper);
        var f = Pivot(side + "Forearm", u, new(0, -0.28f, 0), joints, fore);
        MeshKit.Part(side + "ForearmMesh", f, m.Forearm, null);
        MeshKit.Part(side + "UpperArmMesh", u, m.UpperArm, null);
    }

    static void Leg(string side, Transform hips, Vector3 hip, FigureMeshes m, Transform?[] joints, int thigh, int shin)
    {
        var t = Pivot(side + "Thigh", hips, hip, joints, thigh);
        var s = Pivot(side + "Shin", t, new(0, -0.38f, 0), joints, shin);
        MeshKit.Part(side + "ShinMesh", s, m.Shin, null);
        MeshKit.Part(side + "ThighMesh", t, m.Thigh, null);
    }

    static Transform Pivot(string name, Transform parent, Vector3 at, Transform?[] joints, int index)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = at;
        joints[index] = t;
        return t;
    }

    /// <summary>A soft dark disc under a racer (no light, blended).</summary>
    public static SceneObject Shadow(Transform parent)
    {
        var disc = MeshKit.Part("Shadow", parent, ShadowMesh, ShadowMaterial, new(0, 0.03f, 0));
        return disc;
    }

    static Mesh? _shadowMesh;
    static Material? _shadowMaterial;
    static Mesh ShadowMesh => _shadowMesh ??= MeshKit.Cylinder(12, 0.42f, 0.42f, 0.01f, Vector3.Zero);
    static Material ShadowMaterial => _shadowMaterial ??= Materials.Fade(new Color(0.1f, 0.15f, 0.1f, 0.35f), "Shadow", unlit: true);
}
