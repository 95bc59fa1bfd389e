/*
 * Shows and hides scene objects, either a itself or one reached from it by sibling index, parent
 * level or child path. Each method finds its target through the matching Go method of Navigation
 * and then calls SetActive on it, so a missing relative throws before any flag changes. Show and
 * Hide variants are the Active variants with the flag fixed.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// Switching a's own active flag or a relative's, the relative reached as in Navigation.
public static partial class ExtensionSceneObject
{
    public static void Active(this SceneObject a, bool active) => a.SetActive(active);
    public static void Show(this SceneObject a) => a.SetActive(true);
    public static void Hide(this SceneObject a) => a.SetActive(false);

    /// <summary>
    /// The index counts a's place too, so a's own index switches a itself. An a without a parent
    /// throws, because siblings are reached through the parent.
    /// </summary>
    public static void SiblingActive(this SceneObject a, bool active, int sibling) => a.SiblingGo(sibling).SetActive(active);
    public static void SiblingShow(this SceneObject a, int sibling) => a.SiblingGo(sibling).SetActive(true);
    public static void SiblingHide(this SceneObject a, int sibling) => a.SiblingGo(sibling).SetActive(false);

    /// <summary>
    /// Level 1 is the grandparent. A negative level climbs nowhere, so it switches a itself.
    /// </summary>
    public static void ParentActive(this SceneObject a, bool active, int parent) => a.ParentGo(parent).SetActive(active);
    public static void ParentShow(this SceneObject a, int parent) => a.ParentGo(parent).SetActive(true);
    public static void ParentHide(this SceneObject a, int parent) => a.ParentGo(parent).SetActive(false);

    public static void ChildActive(this SceneObject a, bool active, int[] childs) => a.ChildGo(childs).SetActive(active);
    /// <summary>
    /// Only the digits of the text count: "0/2" is the third child of the first child, and a minus
    /// sign is dropped, so "-1" reads as 1. An empty text is an empty path and switches a itself.
    /// </summary>
    public static void ChildActive(this SceneObject a, bool active, string childs) => a.ChildGo(childs).SetActive(active);
    public static void ChildShow(this SceneObject a, int[] childs) => a.ChildGo(childs).SetActive(true);
    public static void ChildShow(this SceneObject a, string childs) => a.ChildGo(childs).SetActive(true);
    public static void ChildHide(this SceneObject a, int[] childs) => a.ChildGo(childs).SetActive(false);
    public static void ChildHide(this SceneObject a, string childs) => a.ChildGo(childs).SetActive(false);

    /// <summary>
    /// Climbs first, then descends: parent 1 with the path 0, 2 switches the third child of the
    /// grandparent's first child.
    /// </summary>
    public static void ParentChildActive(this SceneObject a, bool active, int parent, int[] childs) => a.ParentChildGo(parent, childs).SetActive(active);
    public static void ParentChildActive(this SceneObject a, bool active, int parent, string childs) => a.ParentChildGo(parent, childs).SetActive(active);
    public static void ParentChildShow(this SceneObject a, int parent, int[] childs) => a.ParentChildGo(parent, childs).SetActive(true);
    public static void ParentChildShow(this SceneObject a, int parent, string childs) => a.ParentChildGo(parent, childs).SetActive(true);
    public static void ParentChildHide(this SceneObject a, int parent, int[] childs) => a.ParentChildGo(parent, childs).SetActive(false);
    public static void ParentChildHide(this SceneObject a, int parent, string childs) => a.ParentChildGo(parent, childs).SetActive(false);

    // a's own flag only: an active object under an inactive parent counts as enabled. An empty
    // or destroyed reference does not.
    public static bool Enabled(this SceneObject? a) => a is { IsDestroyed: false, ActiveSelf: true };
}
