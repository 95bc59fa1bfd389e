using DashDerby.Engine;

namespace DashDerby.Game;

public static partial class ExtensionSceneObject
{
    // Asking for the scene-object type itself answers with the object, so the generic reaches
    // (Childs<SceneObject>, Crt.Go<SceneObject>) give objects instead of nothing.
    public static T? Gc<T>(this SceneObject a) where T : class => a as T ?? a.GetComponent<T>();

    public static T? Gcic<T>(this SceneObject a) where T : class => a.GetComponentInChildren<T>();

    public static T? Gcip<T>(this SceneObject a) where T : class => a.GetComponentInParent<T>();

    public static List<T> Gcs<T>(this SceneObject a) where T : class => a.GetComponents<T>();

    public static List<T> Gcsic<T>(this SceneObject a) where T : class => a.GetComponentsInChildren<T>();

    public static List<T> Gcsip<T>(this SceneObject a) where T : class
    {
        var list = new List<T>();
        for (var t = a.Transform; t is not null; t = t.Parent) t.SceneObject.GetComponents(list);
        return list;
    }

    public static bool Contains<T>(this SceneObject a) where T : class => a.Gc<T>() is not null;

    // a's own T, then its descendants' T, each once: the descendant search starts below a, so
    // a's own components are not listed a second time.
    public static List<T> Gca<T>(this SceneObject a) where T : class
    {
        var list = a.GetComponents<T>();
        if (list.Count == 0) return a.GetComponentsInChildren<T>();
        if (!a.ActiveSelf) return list;
        var t = a.Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.GetComponentsInChildren(list);
        return list;
    }
}
