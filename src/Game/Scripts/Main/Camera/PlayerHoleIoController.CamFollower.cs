/*
 * Moves the game camera to the finish and keeps it circling there. StartCamFollower runs the
 * CamFollower coroutine, which switches off the camera's driver, hangs the camera under
 * FinishParent and eases its pose over several frames. It then sets isFinish, and from there
 * LateUpdate turns the parent, which carries the camera round with it.
 */
using System.Collections;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The finish camera: takes the game camera from the virtual-camera driver and circles the finish.
public partial class PlayerHoleIoController
{
    public Transform? FinishParent;
    public float CamRotSpeed = 20f;
    public Transform? cam;
    public bool antiTwoCall;
    public bool isFinish;

    public void StartCamFollower() => StartCoroutine(CamFollower());

    public IEnumerator CamFollower()
    {
        if (antiTwoCall) yield break;
        antiTwoCall = true;
        var rig = A.CM.tf;
        cam = rig.ChildCount > 0 ? rig.GetChild(0) : A.Cam?.Transform;
        if (cam is null || FinishParent is null) yield break;
        var driver = cam.SceneObject.GetComponent<CameraDriver>();
        if (driver is not null) driver.Enabled = false;
        cam.SetParent(FinishParent, true);
        var pitched = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 20f * MathF.PI / 180f);
        // c reaches 1 after 0.2 seconds of summed DT, since 5 × 0.2 = 1. Each step eases from the
        // pose already reached, and the clamped k of 1 makes the last one land exactly.
        for (float c = 0; ; )
        {
            c += 5f * DT;
            var lp = cam.LocalPosition;
            float k = Math.Clamp(c, 0f, 1f);
            cam.LocalPosition = Vector3.Lerp(lp, new Vector3(0, lp.Y, lp.Z), k);
            cam.LocalRotation = Quaternion.Slerp(cam.LocalRotation, pitched, k);
            if (c >= 1f) break;
            yield return null;
        }
        isFinish = true;
    }

    // Circling once the finish camera has taken over.
    protected override void LateUpdate()
    {
        if (isFinish && FinishParent is not null) FinishParent.Rotate(new Vector3(0, CamRotSpeed * DT, 0));
    }
}
