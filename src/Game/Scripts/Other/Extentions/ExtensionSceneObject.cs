using System.Text.RegularExpressions;
using DashDerby.Engine;

namespace DashDerby.Game;

// Short reaches from a scene object to its relatives (child paths, parents, siblings), their
// components and transform properties. This class holds all the logic; ExtensionComponent,
// ExtensionCollision and ExtensionCollision2D offer the same operations on what callers hold
// and forward here. Each partial file is one concern; Properties is generated.
//
// Navigation assumes the relative exists: a path or level that runs off the hierarchy throws.
public static partial class ExtensionSceneObject
{
    static readonly Regex NonDigits = new(@"\D+", RegexOptions.CultureInvariant);

    // "0/2", "0 2" and "[0][2]" all read as the path 0, 2; an empty text is the empty path.
    static int[] Path(string childs)
    {
        var parts = NonDigits.Split(childs);
        int n = 0;
        for (int i = 0; i < parts.Length; i++)
            if (parts[i].Length > 0) n++;
        var path = new int[n];
        n = 0;
        for (int i = 0; i < parts.Length; i++)
            if (parts[i].Length > 0) path[n++] = int.Parse(parts[i], System.Globalization.CultureInfo.InvariantCulture);
        return path;
    }

    static Transform Climb(Transform t, int parent)
    {
        for (int i = 0; i <= parent; i++)
            t = t.Parent ?? throw new InvalidOperationException($"'{t.SceneObject.Name}' has no parent ({parent + 1} levels asked).");
        return t;
    }

    static Transform Follow(Transform t, int[] childs)
    {
        for (int i = 0; i < childs.Length; i++) t = t.GetChild(childs[i]);
        return t;
    }

    // The scene object a list entry stands for: itself, or the object a component is on.
    static SceneObject? ObjectOf(object? entry) => entry switch
    {
        SceneObject go => go,
        Component c => c.SceneObject,
        _ => null,
    };
}
