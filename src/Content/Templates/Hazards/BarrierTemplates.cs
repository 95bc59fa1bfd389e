using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates.Hazards;

/// <summary>
/// Breakable barriers across the road, one template per <see cref="ObstacleType"/>: a middle
/// block (child 0), a left and a right half (children 1, 2) and the slide markers "A" and "B".
/// Each part holds an intact wall ("Barrier") and the same wall cut into crates ("Crack").
/// </summary>
internal static class BarrierTemplates
{
    /// <summary>Speed levels a racer loses when it breaks a part.</summary>
    public const float Power = 2f;
    public const float Height = 1.4f;
    public const float Depth = 0.8f;
    public const float MiddleWidth = 4f;
    public const float HalfWidth = 6f;

    public static SceneObject Build(ObstacleType type, Transform? parent = null)
    {
        var t = HazardLook.Root("Barrier " + type, parent);
        var middle = Part(t.Transform, "Middle", 0f, MiddleWidth);
        var left = Part(t.Transform, "Left", -HalfWidth / 2f, HalfWidth);
        var right = Part(t.Transform, "Right", HalfWidth / 2f, HalfWidth);
        middle.a = Marker(t.Transform, "A", -3.5f);
        middle.b = Marker(t.Transform, "B", 3.5f);
        var obstacle = t.AddComponent<Obstacle>();
        obstacle.type = type;
        obstacle.left = left;
        obstacle.right = right;
        obstacle.middle = middle;
        obstacle.speed = 1f;
        return t;
    }

    static Transform Marker(Transform parent, string name, float x)
    {
        var m = new SceneObject(name, parent).Transform;
        m.LocalPosition = new Vector3(x, 0f, 0f);
        return m;
    }

    // A wall of crates, three rows of columns a little over a metre wide, red and white in turn.
    static InsideObstacle Part(Transform parent, string name, float x, float width)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var box = part.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width, Height, Depth + 0.4f);
        box.Center = new Vector3(0f, Height / 2f, 0f);

        int columns = Math.Max(2, (int)MathF.Round(width / 1.2f));
        const int rows = 2;
        var size = new Vector3(width / columns, Height / rows, Depth);
        var wall = new List<Mesh>();
        var crack = new SceneObject(Tags.Crack, part.Transform);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var at = new Vector3(-width / 2f + size.X * (c + 0.5f), size.Y * (r + 0.5f), 0f);
                var colour = (r + c) % 2 == 0 ? HazardLook.Red : HazardLook.White;
                wall.Add(Crate(size * 0.98f, at, colour));
                // Each crate a unit cube scaled to size, so the box collider the part gives it fits.
                var piece = HazardLook.Part("Crate", crack.Transform, Crate(Vector3.One * 0.98f, Vector3.Zero, colour), at);
                piece.Transform.LocalScale = size;
                piece.Layer = RacerParts.RubbleLayer;
                piece.Transform.LocalEulerAngles = new Vector3(0f, (c - columns / 2f) * 4f, (r == 1 ? 1 : -1) * 3f);
            }
        wall.Add(MeshKit.Box(new Vector3(width, 0.12f, Depth + 0.1f), new Vector3(0f, Height + 0.06f, 0f)).Tint(HazardLook.Yellow));
        HazardLook.Part(Tags.Barrier, part.Transform, MeshKit.Merge(Tags.Barrier, wall));
        var inside = part.AddComponent<InsideObstacle>();
        inside.power = Power;
        return inside;
    }

    // A crate with a darker band round its middle.
    static Mesh Crate(Vector3 size, Vector3 at, Color colour) => MeshKit.Merge("Crate",
        MeshKit.Box(size, at).Tint(colour),
        MeshKit.Box(new Vector3(size.X * 1.02f, size.Y * 0.18f, size.Z * 1.02f), at).Tint(Color.Lerp(colour, HazardLook.Black, 0.55f)));
}
