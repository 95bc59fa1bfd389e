using DashDerby.Engine;

namespace DashDerby.Game;

// Sibling order, re-parenting and destruction.
public static partial class ExtensionSceneObject
{
    public static int SibIdx(this SceneObject a) => a.Transform.GetSiblingIndex();
    public static void SibIdx(this SceneObject a, int i) => a.Transform.SetSiblingIndex(i);
    public static void SibFirst(this SceneObject a) => a.Transform.SetAsFirstSibling();
    public static void SibLast(this SceneObject a) => a.Transform.SetAsLastSibling();

    // Keeps a's world placement; a null parTf moves a to the scene root.
    public static void Parent(this SceneObject a, Transform? parTf) => a.Transform.SetParent(parTf, true);

    // The whole object, after t seconds of game time.
    public static void Destroy(this SceneObject a, float t) => SceneObject.Destroy(a, t);

    // Destroys, at the end of the frame, the objects of entries sta to end − 1 of Childs<T>; a
    // negative end means all of them. The range is held inside the list, so a range past the
    // last child destroys up to the last child instead of throwing halfway.
    public static void DestroyChilds<T>(this SceneObject a, int sta, int end) where T : class
    {
        var childs = a.Childs<T>();
        if (end < 0 || end > childs.Count) end = childs.Count;
        for (int i = System.Math.Max(sta, 0); i < end; i++) SceneObject.Destroy(ObjectOf(childs[i]));
    }

    public static void DestroyChilds(this SceneObject a, int sta, int end) => a.DestroyChilds<SceneObject>(sta, end);
}
