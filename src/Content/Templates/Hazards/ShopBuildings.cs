using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Templates.Hazards;

/// <summary>
/// The buildings of the start's scenery rows, registered under "Shop": shops and houses with
/// awnings, windows and roofs. Each one's box collider is its footprint and height, which is
/// how the rows learn its size; its shop front faces +x, the road side of the left row (the right row is turned round).
/// </summary>
internal static class ShopBuildings
{
    static readonly (string Name, Vector3 Size, Color Wall, Color Trim)[] Kinds =
    [
        ("Bakery", new(7f, 6f, 9f), new(1f, 0.86f, 0.72f), new(0.9f, 0.3f, 0.35f)),
        ("Grocer", new(8f, 7.5f, 11f), new(0.72f, 0.88f, 1f), new(0.2f, 0.55f, 0.95f)),
        ("Cafe", new(6f, 5f, 7f), new(0.8f, 1f, 0.78f), new(0.25f, 0.7f, 0.35f)),
        ("Flats", new(9f, 12f, 10f), new(1f, 0.95f, 0.7f), new(0.95f, 0.6f, 0.15f)),
    ];

    public static IEnumerable<SceneObject> Build()
    {
        foreach (var (name, size, wall, trim) in Kinds) yield return Building(name, size, wall, trim);
    }

    static SceneObject Building(string name, Vector3 size, Color wall, Color trim)
    {
        var t = SceneObject.CreateTemplate(name);
        var box = t.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        var pieces = new List<Mesh>
        {
            MeshKit.Box(size, new Vector3(0f, size.Y / 2f, 0f)).Tint(wall),
            MeshKit.Box(new Vector3(size.X + 0.4f, 0.5f, size.Z + 0.4f), new Vector3(0f, size.Y + 0.25f, 0f)).Tint(trim),
            // The awning and the shop door on the road side.
            MeshKit.Box(new Vector3(1.2f, 0.15f, size.Z * 0.8f), new Vector3(size.X / 2f + 0.6f, 2.6f, 0f), new Vector3(0f, 0f, -15f)).Tint(trim),
            MeshKit.Box(new Vector3(0.1f, 2.2f, 1.4f), new Vector3(size.X / 2f + 0.03f, 1.1f, 0f)).Tint(new Color(0.45f, 0.28f, 0.18f)),
        };
        // A window every 2.5 m up and along the front, above the shop floor.
        for (float y = 4f; y < size.Y - 0.8f; y += 2.5f)
            for (float z = -size.Z / 2f + 1.5f; z < size.Z / 2f - 1f; z += 2.5f)
                pieces.Add(MeshKit.Box(new Vector3(0.1f, 1.1f, 1f), new Vector3(size.X / 2f + 0.03f, y, z)).Tint(new Color(0.55f, 0.8f, 1f)));
        MeshKit.Part("Look", t.Transform, MeshKit.Merge(name, pieces), Materials.Lit(Color.White, "Shop"));
        return t;
    }
}
