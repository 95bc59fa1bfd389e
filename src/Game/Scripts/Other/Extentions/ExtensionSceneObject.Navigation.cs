/*
 * Walks the hierarchy from a to a relative and returns it in the form the caller wants. The
 * transform methods do the walking with Climb and Follow, the Go methods take the scene object of
 * that result, and the generic ones ask that object for a component through Gc. Index and level
 * walks throw when the relative is missing, while the Find methods pass null on.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// Reaching a relative: the transform (plain name), the scene object (…Go) or a component of it
// (generic). A child path is read from a downward; parent level 0 is the immediate parent.
public static partial class ExtensionSceneObject
{
    /// <summary>
    /// Each entry is a child index one level further down; an empty array gives a's own transform.
    /// </summary>
    public static Transform Child(this SceneObject a, int[] childs) => Follow(a.Transform, childs);
    public static Transform Child(this SceneObject a, string childs) => Follow(a.Transform, Path(childs));
    public static SceneObject ChildGo(this SceneObject a, int[] childs) => a.Child(childs).SceneObject;
    public static SceneObject ChildGo(this SceneObject a, string childs) => a.Child(childs).SceneObject;
    /// <summary>
    /// Null means that the child exists but has no T; a missing child throws instead.
    /// </summary>
    public static T? Child<T>(this SceneObject a, int[] childs) where T : class => a.ChildGo(childs).Gc<T>();
    public static T? Child<T>(this SceneObject a, string childs) where T : class => a.ChildGo(childs).Gc<T>();

    /// <summary>
    /// Climb takes parent + 1 steps, so 0 takes one step and −1 takes none and returns a's own
    /// transform.
    /// </summary>
    public static Transform Parent(this SceneObject a, int parent) => Climb(a.Transform, parent);
    public static SceneObject ParentGo(this SceneObject a, int parent) => a.Parent(parent).SceneObject;
    public static T? Parent<T>(this SceneObject a, int parent) where T : class => a.ParentGo(parent).Gc<T>();

    /// <summary>
    /// Climb with level 0 gives the immediate parent, whose children include a, so sibling can
    /// point back at a.
    /// </summary>
    public static Transform Sibling(this SceneObject a, int sibling) => Climb(a.Transform, 0).GetChild(sibling);
    public static SceneObject SiblingGo(this SceneObject a, int sibling) => a.Sibling(sibling).SceneObject;
    public static T? Sibling<T>(this SceneObject a, int sibling) where T : class => a.SiblingGo(sibling).Gc<T>();

    /// <summary>
    /// The path starts at the ancestor, not at a: parent 0 with the path 1 is the second child of
    /// a's parent, possibly a itself.
    /// </summary>
    public static Transform ParentChild(this SceneObject a, int parent, int[] childs) => Follow(a.Parent(parent), childs);
    public static Transform ParentChild(this SceneObject a, int parent, string childs) => Follow(a.Parent(parent), Path(childs));
    public static SceneObject ParentChildGo(this SceneObject a, int parent, int[] childs) => a.ParentChild(parent, childs).SceneObject;
    public static SceneObject ParentChildGo(this SceneObject a, int parent, string childs) => a.ParentChild(parent, childs).SceneObject;
    public static T? ParentChild<T>(this SceneObject a, int parent, int[] childs) where T : class => a.ParentChildGo(parent, childs).Gc<T>();
    public static T? ParentChild<T>(this SceneObject a, int parent, string childs) where T : class => a.ParentChildGo(parent, childs).Gc<T>();

    // A name or a slash path below a's transform; nothing when there is no such object.
    public static Transform? Find(this SceneObject a, string name) => a.Transform.Find(name);
    public static SceneObject? FindGo(this SceneObject a, string name) => a.Find(name)?.SceneObject;
    /// <summary>
    /// Null has two causes here: no object of that name, or an object without a T.
    /// </summary>
    public static T? Find<T>(this SceneObject a, string name) where T : class => a.FindGo(name)?.Gc<T>();

    // The direct children's T in index order, skipping children without one.
    public static List<T> Childs<T>(this SceneObject a) where T : class
    {
        var t = a.Transform;
        // The child count is only the upper bound: when children without a T are skipped, a list
        // index no longer equals the child index.
        var list = new List<T>(t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.Gc<T>() is { } c) list.Add(c);
        return list;
    }

    public static List<Transform> Childs(this SceneObject a) => a.Childs<Transform>();
    /// <summary>
    /// Gc answers a request for SceneObject with the object itself, so no child is skipped and list
    /// indexes equal child indexes.
    /// </summary>
    public static List<SceneObject> ChildGos(this SceneObject a) => a.Childs<SceneObject>();
}
