using System.Numerics;

namespace DashDerby.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies a template (or a live object) with its whole hierarchy into the scene, named
    /// "&lt;name&gt;(Clone)". Designer values carry over, references into the copied hierarchy are
    /// remapped to the copy, [Serializable] records and lists, dictionaries and sets are copied by value, assets and
    /// outside references are shared, delegates and [NonSerialized] fields are not copied.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(original);
        copy.Name = original.Name + "(Clone)";
        if (parent is not null) copy.Transform.SetParent(parent, false);
        return copy;
    }

    /// <summary>Copies <paramref name="original"/> and places the copy at a world pose, optionally under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Instantiate(original, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>Copies the object holding <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var src = original.SceneObject;
        int index = IndexOfComponent(src, original);
        var copy = Instantiate(src, parent);
        return (T)copy._components[index];
    }

    /// <summary>Copies the object holding <paramref name="original"/> at a world pose and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    static int IndexOfComponent(SceneObject o, Component c)
    {
        for (int i = 0; i < o._components.Count; i++)
            if (o._components[i] == c) return i;
        throw new ArgumentException("The component is not on its object.");
    }

    /// <summary>Destroys the object and its subtree at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj.IsTemplate) throw new InvalidOperationException($"Templates are not destroyed: '{obj.Name}'.");
        SceneWorld.Current.RequestDestroy(obj, delay);
    }

    /// <summary>Removes a component at the end of this frame (the transform cannot be removed: destroy the object).</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.IsDestroyed) return;
        if (component is Transform t) { Destroy(t.SceneObject, delay); return; }
        SceneWorld.Current.RequestDestroy(component, delay);
    }

    /// <summary>Destroys at once, with the disable and destroy calls. For hosts and tests; game code uses <see cref="Destroy(SceneObject?, float)"/>.</summary>
    public static void DestroyImmediate(SceneObject obj) => SceneWorld.Current.DestroyNow(obj);

    /// <summary>Marks a root object to survive scene loads (a child is moved to the root first).</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null);
        obj.SurvivesSceneLoad = true;
    }

    /// <summary>
    /// Finds an active live object by name, or by a slash path from a root ("Canvas/Hud/Coin").
    /// A leading slash requires the first name to be a root. Null when none matches.
    /// </summary>
    public static SceneObject? Find(string nameOrPath) => SceneWorld.Current.Find(nameOrPath);

    /// <summary>The first live component of type <typeparamref name="T"/> in creation order; inactive ones only with <paramref name="includeInactive"/>.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => SceneWorld.Current.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type <typeparamref name="T"/> in creation order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        SceneWorld.Current.FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Every active live object with the tag, in creation order.</summary>
    public static List<SceneObject> FindGameObjectsWithTag(string tag) => SceneWorld.Current.FindWithTag(tag);

    /// <summary>The first active live object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => SceneWorld.Current.FindFirstWithTag(tag);
}
