/*
 * Plays camera effects as coroutines that add DT to a timer once per frame. Shakes write the local
 * position of the camera from A.Cam, while moves write this object's own position. Zoom ignores
 * calls while IsZoom is set; OffsetZoom neither reads nor sets that flag.
 */
using System.Collections;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The camera rig: shakes of the game camera and timed moves of the rig.
public class CameraController : Singleton<CameraController>
{
    public static bool IsZoom;
    public float shakeDuration = 0.5f;
    public float shakeMagnitude = 0.1f;
    public float zoomDuration = 1f;
    public float zoomMagnitude = 10f;
    public Transform? followTf;
    public Transform? LoofTf;
    public bool isSmooth;
    public float smoothSpeed = 5f;
    public Vector3 offset;
    public Vector3 deltaOffset;
    public float xSpeed = 1f;

    protected override void Start()
    {
        // Being static, the flag outlives this object; left set by an interrupted move, it would
        // block later Zoom calls.
        IsZoom = false;
        if (followTf is not null) offset = tf.Position - followTf.Position;
        deltaOffset = Vector3.Zero;
    }

    public void Shake() => Shake(shakeDuration, shakeMagnitude);

    public void Shake(float duration, float magnitude) => StartCoroutine(ShakeRoutine(duration, magnitude));

    IEnumerator ShakeRoutine(float duration, float magnitude)
    {
        var cam = A.Cam;
        for (float t = 0; t < duration; t += DT)
        {
            if (cam.IsAlive())
                cam!.Transform.LocalPosition = RandomSource.Range(-1f, 1f) * magnitude * tf.Right + RandomSource.Range(-1f, 1f) * magnitude * tf.Up;
            yield return null;
        }
        // The camera comes to rest at local zero, not where it was before the shake.
        if (cam.IsAlive()) cam!.Transform.LocalPosition = Vector3.Zero;
    }

    public void Zoom(Vector3 pos) => Zoom(pos, ZoomTime(pos));

    public void Zoom(Vector3 pos, float duration)
    {
        if (IsZoom) return;
        IsZoom = true;
        StartCoroutine(ZoomRoutine(pos, duration));
    }

    IEnumerator ZoomRoutine(Vector3 pos, float duration)
    {
        var start = tf.Position;
        for (float t = 0; t < duration; t += DT)
        {
            tf.Position = start + (pos - start) * Math.Clamp(t / duration, 0f, 1f);
            yield return null;
        }
        // The last pass runs with t below duration, so this lands exactly on pos; a zero duration
        // jumps here at once.
        tf.Position = pos;
        IsZoom = false;
    }

    public void OffsetZoom(Vector3 pos) => OffsetZoom(pos, ZoomTime(pos));

    public void OffsetZoom(Vector3 pos, float duration) => StartCoroutine(OffsetZoomRoutine(pos, duration));

    IEnumerator OffsetZoomRoutine(Vector3 pos, float duration)
    {
        // Only waits: the rig is not moved until the jump to pos.
        for (float t = 0; t < duration; t += DT) yield return null;
        tf.Position = pos;
    }

    /// <summary>
    /// Longer moves take proportionally longer: by default a distance of 25 gives 25 / 10 * 1 =
    /// 2.5.
    /// </summary>
    float ZoomTime(Vector3 pos) => Vector3.Distance(tf.Position, pos) / zoomMagnitude * zoomDuration;
}
