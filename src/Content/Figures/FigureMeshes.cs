/*
 * Builds the box, cylinder and ball parts of a racer's body, one set per body kind, and keeps each
 * set in a static field so later figures reuse the same meshes. FigureBuilder asks For for a set
 * and hangs the parts on its joint pivots, so sizes and offsets here have to agree with the pivot
 * distances there. Face maps the picture onto the head box before that box is merged with the
 * neck.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Figures;

/// <summary>
/// The part meshes of the two body models, made once and shared by every racer: each part is
/// built around its joint (the pivot at the origin), and samples the skin's colour cells.
/// </summary>
internal sealed class FigureMeshes
{
    public required Mesh Pelvis, Belly, Chest, Head, Hair, UpperArm, Forearm, Thigh, Shin;
    /// <summary>
    /// Null for the short body; FigureBuilder then makes no ponytail pivot and leaves that joint's
    /// slot null.
    /// </summary>
    public Mesh? Ponytail;
    /// <summary>
    /// The right shoulder, relative to the chest pivot; the left arm uses the same point with x
    /// negated.
    /// </summary>
    public required Vector3 Shoulder;

    static FigureMeshes? _short, _ponytail;

    /// <summary>
    /// Any kind other than Short gets the ponytail set.
    /// </summary>
    public static FigureMeshes For(BodyKind kind) => kind == BodyKind.Short
        ? _short ??= Build(kind)
        : _ponytail ??= Build(kind);

    static FigureMeshes Build(BodyKind kind)
    {
        bool slim = kind == BodyKind.Ponytail;
        float chestW = slim ? 0.38f : 0.44f;
        // The leg adds up to the builder's hip height: 0.86 less 0.08 to the thigh pivot, 0.38 to
        // the shin pivot and 0.40 to the underside of the sole (0.385 + 0.015) leaves 0, so a
        // figure at rest stands level with its root. Change one length and the others must follow.
        return new FigureMeshes
        {
            Shoulder = new Vector3(slim ? 0.24f : 0.27f, 0.26f, 0f),
            Pelvis = MeshKit.Box(new(0.32f, 0.2f, 0.22f), Vector3.Zero).Uv(SkinAtlas.Shorts),
            Belly = MeshKit.Box(new(chestW - 0.08f, 0.22f, 0.22f), new(0, 0.1f, 0)).Uv(SkinAtlas.Shirt),
            Chest = MeshKit.Merge("Chest",
                MeshKit.Box(new(chestW, 0.34f, 0.26f), new(0, 0.15f, 0)).Uv(SkinAtlas.Shirt),
                MeshKit.Box(new(chestW + 0.01f, 0.07f, 0.27f), new(0, 0.12f, 0)).Uv(SkinAtlas.Stripe)),
            Head = MeshKit.Merge("Head",
                MeshKit.Cylinder(6, 0.07f, 0.07f, 0.1f, new(0, 0.03f, 0)).Uv(SkinAtlas.Skin),
                Face(MeshKit.Box(new(0.38f, 0.36f, 0.34f), new(0, 0.24f, 0.01f)))),
            Hair = slim
                ? MeshKit.Merge("Hair",
                    MeshKit.Box(new(0.41f, 0.11f, 0.37f), new(0, 0.445f, 0)).Uv(SkinAtlas.Hair),
                    MeshKit.Box(new(0.41f, 0.3f, 0.08f), new(0, 0.3f, -0.17f)).Uv(SkinAtlas.Hair),
                    MeshKit.Box(new(0.06f, 0.22f, 0.3f), new(0.2f, 0.33f, -0.02f)).Uv(SkinAtlas.Hair),
                    MeshKit.Box(new(0.06f, 0.22f, 0.3f), new(-0.2f, 0.33f, -0.02f)).Uv(SkinAtlas.Hair))
                : MeshKit.Merge("Hair",
                    MeshKit.Box(new(0.4f, 0.1f, 0.36f), new(0, 0.44f, 0)).Uv(SkinAtlas.Hair),
                    MeshKit.Box(new(0.4f, 0.2f, 0.07f), new(0, 0.34f, -0.16f)).Uv(SkinAtlas.Hair)),
            UpperArm = MeshKit.Cylinder(6, 0.065f, 0.08f, 0.28f, new(0, -0.13f, 0)).Uv(SkinAtlas.Shirt),
            Forearm = MeshKit.Merge("Forearm",
                MeshKit.Cylinder(6, 0.05f, 0.06f, 0.24f, new(0, -0.12f, 0)).Uv(SkinAtlas.Skin),
                MeshKit.Ball(0.07f, new(0, -0.27f, 0), 0).Uv(SkinAtlas.Skin)),
            Thigh = MeshKit.Merge("Thigh",
                MeshKit.Cylinder(6, 0.1f, 0.11f, 0.2f, new(0, -0.09f, 0)).Uv(SkinAtlas.Shorts),
                MeshKit.Cylinder(6, 0.075f, 0.085f, 0.2f, new(0, -0.27f, 0)).Uv(SkinAtlas.Skin)),
            Shin = MeshKit.Merge("Shin",
                MeshKit.Cylinder(6, 0.06f, 0.075f, 0.3f, new(0, -0.15f, 0)).Uv(SkinAtlas.Skin),
                MeshKit.Box(new(0.15f, 0.09f, 0.27f), new(0, -0.33f, 0.05f)).Uv(SkinAtlas.Shoes),
                MeshKit.Box(new(0.16f, 0.03f, 0.28f), new(0, -0.385f, 0.05f)).Uv(SkinAtlas.Sole)),
            Ponytail = slim
                ? MeshKit.Merge("Ponytail",
                    MeshKit.Ball(0.07f, Vector3.Zero, 0).Uv(SkinAtlas.Stripe),
                    MeshKit.Cylinder(6, 0.03f, 0.075f, 0.32f, new(0, -0.18f, -0.02f)).Uv(SkinAtlas.Hair))
                : null,
        };
    }

    // The front (+z) face shows the face picture; seen from the front, +x is on the viewer's left.
    static Mesh Face(Mesh head)
    {
        var uv = new Vector2[head.Vertices.Length];
        // Every vertex starts on the plain skin cell; only the front side is overridden below.
        Array.Fill(uv, SkinAtlas.Skin);
        var n = head.Normals;
        // Pulls the picture's rectangle in a little on each side, so the edges of the face do not
        // sample neighbouring cells.
        const float inset = 0.2f / SkinAtlas.Size;
        var min = SkinAtlas.FaceMin + new Vector2(inset);
        var max = SkinAtlas.FaceMax - new Vector2(inset);
        for (int i = 0; i < uv.Length; i++)
        {
            // Picks the front by its normal, which relies on the box giving each side its own
            // vertices.
            if (n[i].Z < 0.9f) continue;
            var v = head.Vertices[i];
            // 0.24 is the centre height of the head box (y from 0.06 to 0.42) and splits top
            // corners from bottom ones, so it must move with the box. The corner at x = 0.19, y =
            // 0.42 gets (min.X, max.Y).
            uv[i] = new Vector2(v.X > 0 ? min.X : max.X, v.Y > 0.24f ? max.Y : min.Y);
        }
        head.Uv = uv;
        return head;
    }
}
