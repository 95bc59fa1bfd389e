using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Shows the engine's left-handed world (x right, y up, z forward, clockwise front faces) with
/// raylib's right-handed pipeline: x is mirrored in the view matrix, and because a mirror also
/// reverses the winding on screen, the other set of faces is culled.
/// </summary>
internal static class LeftHandedView
{
    public static void Begin(Camera3D camera)
    {
        Raylib.BeginMode3D(camera);
        var view = Raymath.MatrixLookAt(camera.Position, camera.Target, camera.Up);
        Rlgl.SetMatrixModelView(Raymath.MatrixMultiply(view, Raymath.MatrixScale(-1, 1, 1)));
        Rlgl.SetCullFace(0);
    }

    public static void End()
    {
        Raylib.EndMode3D();
        // Back-face culling again, or all 2D drawing after this would be culled.
        Rlgl.SetCullFace(1);
    }
}
