/*
 * Sets the constraints, velocity and gravity flag of a rigid body. The freeze methods assign the
 * whole constraint set instead of adding to it, so the last call wins: FreezePos after FreezeRot
 * leaves the rotation free. Velocity and gravity are separate properties that the freeze methods
 * do not write.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Rigid-body shortcuts. The freeze flags are the engine's: position x 2, y 4, z 8; rotation
// x 16, y 32, z 64.
public static class ExtensionRigidbody
{
    public static void Constraints(this Rigidbody a, bool isFrzPosX, bool isFrzPosY, bool isFrzPosZ, bool isFrzRotX, bool isFrzRotY, bool isFrzRotZ)
    {
        // Starting from None makes a false argument release its axis, whatever was frozen before.
        // Only isFrzPosY and isFrzRotX true gives 4 | 16 = 20.
        var c = RigidbodyConstraints.None;
        if (isFrzPosX) c |= RigidbodyConstraints.FreezePositionX;
        if (isFrzPosY) c |= RigidbodyConstraints.FreezePositionY;
        if (isFrzPosZ) c |= RigidbodyConstraints.FreezePositionZ;
        if (isFrzRotX) c |= RigidbodyConstraints.FreezeRotationX;
        if (isFrzRotY) c |= RigidbodyConstraints.FreezeRotationY;
        if (isFrzRotZ) c |= RigidbodyConstraints.FreezeRotationZ;
        a.Constraints = c;
    }

    public static void FreezeAll(this Rigidbody a) => a.Constraints = RigidbodyConstraints.FreezeAll;
    public static void FreezePos(this Rigidbody a) => a.Constraints = RigidbodyConstraints.FreezePosition;
    public static void FreezeRot(this Rigidbody a) => a.Constraints = RigidbodyConstraints.FreezeRotation;
    public static void None(this Rigidbody a) => a.Constraints = RigidbodyConstraints.None;
    /// <summary>
    /// Only Velocity is cleared; the constraints and the gravity flag stay as they were.
    /// </summary>
    public static void V0(this Rigidbody a) => a.Velocity = Vector3.Zero;
    public static void UseG(this Rigidbody a, bool useGravity) => a.UseGravity = useGravity;
    public static void NoG(this Rigidbody a) => a.UseGravity = false;
}
