/*
 * Answers lookups by component type, tag, name or path with a linear scan of _objects, so the
 * earliest created match comes first. Destroyed objects stay in that list until compaction, so
 * each search skips them by flag. Tag and name lookups see only objects active in the hierarchy.
 */
namespace DashDerby.Engine;

internal sealed partial class SceneWorld
{
    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            o.GetComponents(results);
        }
    }

    public SceneObject? FindFirstWithTag(string tag)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        }
        return null;
    }

    public List<SceneObject> FindWithTag(string tag)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) list.Add(o);
        }
        return list;
    }

    public SceneObject? Find(string nameOrPath)
    {
        bool rooted = nameOrPath.StartsWith('/');
        // "/Level//Car" gives the parts Level and Car with rooted true; a path of only slashes
        // leaves no parts and finds nothing.
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.Name != parts[^1]) continue;
            if (MatchesPath(o, parts, rooted)) return o;
        }
        return null;
    }

    /// <summary>
    /// Climbs from the object, matching names from the last part back. Body under Model under Car
    /// matches "Model/Body" but not "/Model/Body", since Car is still above when the parts run out.
    /// </summary>
    static bool MatchesPath(SceneObject o, string[] parts, bool rooted)
    {
        var t = o.Transform;
        for (int k = parts.Length - 1; k >= 0; k--)
        {
            if (t is null || t.Name != parts[k]) return false;
            t = t.Parent!;
        }
        return !rooted || t is null;
    }
}
