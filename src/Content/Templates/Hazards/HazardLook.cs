using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates.Hazards;

/// <summary>
/// What every hazard is made of: warning red and yellow-and-black bands on the parts that hurt,
/// grey steel on the frames that hold them. Meshes are vertex-coloured and share one material.
/// </summary>
internal static class HazardLook
{
    public static readonly Color Red = new(0.95f, 0.16f, 0.12f);
    public static readonly Color Yellow = new(1f, 0.8f, 0.08f);
    public static readonly Color Black = new(0.12f, 0.12f, 0.14f);
    public static readonly Color Steel = new(0.62f, 0.66f, 0.74f);
    public static readonly Color White = new(0.97f, 0.97f, 0.97f);

    static Material? _paint;

    /// <summary>The one material of the hazards: white, lit, a little glow so the warning colours read in shade.</summary>
    public static Material Paint => _paint ??= Materials.Glow(Color.White, 0.12f, "HazardPaint");

    /// <summary>A box cut into <paramref name="bands"/> stripes along one axis (0 x, 1 y, 2 z), coloured a, b, a, …</summary>
    public static IEnumerable<Mesh> Bands(Vector3 size, Vector3 at, int axis, int bands, Color a, Color b, Vector3 euler = default)
    {
        float length = axis == 0 ? size.X : axis == 1 ? size.Y : size.Z;
        float step = length / bands;
        var rotation = Euler.ToQuaternion(euler);
        for (int i = 0; i < bands; i++)
        {
            float offset = -length / 2f + step * (i + 0.5f);
            var along = axis == 0 ? new Vector3(offset, 0, 0) : axis == 1 ? new Vector3(0, offset, 0) : new Vector3(0, 0, offset);
            var piece = axis == 0 ? size with { X = step } : axis == 1 ? size with { Y = step } : size with { Z = step };
            yield return MeshKit.Box(piece, at + Vector3.Transform(along, rotation), euler).Tint(i % 2 == 0 ? a : b);
        }
    }

    /// <summary>A hazard's own object: a template of its own, or a new part of <paramref name="parent"/> (a level being built).</summary>
    public static SceneObject Root(string name, Transform? parent) => parent is null ? SceneObject.CreateTemplate(name) : new SceneObject(name, parent);

    /// <summary>A renderer with the hazard paint on a new child.</summary>
    public static SceneObject Part(string name, Transform parent, Mesh mesh, Vector3 localPosition = default) =>
        MeshKit.Part(name, parent, mesh, Paint, localPosition);

    /// <summary>A piece that trips racers: tagged "Obstacle" with a trigger box around it.</summary>
    public static SceneObject Hurting(string name, Transform parent, Mesh mesh, Vector3 size, Vector3 center = default, Vector3 localPosition = default)
    {
        var o = Part(name, parent, mesh, localPosition);
        o.Tag = Tags.Obstacle;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        return o;
    }

    /// <summary>A gantry over the road: two striped posts just outside the rails and a beam at <paramref name="height"/>.</summary>
    public static SceneObject Gantry(Transform parent, float height, float depth = 0.6f)
    {
        var pieces = new List<Mesh>();
        foreach (float x in (ReadOnlySpan<float>)[-6.6f, 6.6f])
            pieces.AddRange(Bands(new Vector3(0.5f, height, 0.5f), new Vector3(x, height / 2f, 0f), 1, 6, Yellow, Black));
        pieces.Add(MeshKit.Box(new Vector3(13.7f, 0.5f, depth), new Vector3(0f, height + 0.2f, 0f)).Tint(Steel));
        return Part("Gantry", parent, MeshKit.Merge("Gantry", pieces));
    }

    /// <summary>A flat warning stripe band on the road across <paramref name="width"/> metres, so the danger zone reads from afar.</summary>
    public static Mesh RoadMark(float width, float depth) =>
        MeshKit.Merge("RoadMark", Bands(new Vector3(width, 0.02f, depth), new Vector3(0f, 0.02f, 0f), 0, 12, Yellow, Black).ToList());
}
