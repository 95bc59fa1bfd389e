/*
 * Compares tags and passes rigid-body settings on to ExtensionRigidbody. Each Rb method looks the
 * body up anew through Rb and does nothing when that gives null, so a caller gets no sign that a
 * setting was not applied.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// Tag test and rigid-body shortcuts; an object without a rigid body is left alone.
public static partial class ExtensionSceneObject
{
    public static bool Tag(this SceneObject a, string tag) => a.CompareTag(tag);

    /// <summary>
    /// Asks a only, not its parents or children, so a body on a relative is not found.
    /// </summary>
    public static Rigidbody? Rb(this SceneObject a) => a.GetComponent<Rigidbody>();

    /// <summary>
    /// The six flags replace the body's whole constraint set; all false releases every axis.
    /// </summary>
    public static void RbConstraints(this SceneObject a, bool isFrzPosX, bool isFrzPosY, bool isFrzPosZ, bool isFrzRotX, bool isFrzRotY, bool isFrzRotZ)
    {
        if (a.Rb() is { } rb) ExtensionRigidbody.Constraints(rb, isFrzPosX, isFrzPosY, isFrzPosZ, isFrzRotX, isFrzRotY, isFrzRotZ);
    }

    public static void RbFreezeAll(this SceneObject a) => a.Rb()?.FreezeAll();
    public static void RbFreezePos(this SceneObject a) => a.Rb()?.FreezePos();
    public static void RbFreezeRot(this SceneObject a) => a.Rb()?.FreezeRot();
    public static void RbNone(this SceneObject a) => a.Rb()?.None();
    public static void RbV0(this SceneObject a) => a.Rb()?.V0();
    public static void RbUseG(this SceneObject a, bool useGravity) => a.Rb()?.UseG(useGravity);
    public static void RbNoG(this SceneObject a) => a.Rb()?.NoG();
}
