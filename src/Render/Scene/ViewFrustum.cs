using System.Numerics;
using DashDerby.Engine;
using EngineCamera = DashDerby.Engine.Camera;

namespace DashDerby.Render;

/// <summary>
/// The camera's picture as a frustum: its four sides, the near and the far plane. Spheres
/// outside are not drawn: renderers and mesh-field copies behind the camera, beside the tall
/// narrow picture or past the far plane cost the rasteriser nothing then. Also tells how many
/// pixels tall a sphere shows at a distance.
/// </summary>
internal readonly struct ViewFrustum
{
    readonly Vector3 _eye, _forward, _left, _right, _top, _bottom;
    readonly float _near, _far, _pixelsPerRadian;

    ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfView, float aspect, float near, float far, float pixelHeight)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Normalize(Vector3.Cross(up, f));
        var u = Vector3.Cross(f, r);
        float tanV = MathF.Tan(fieldOfView * MathF.PI / 360f), tanH = tanV * aspect;
        _eye = eye;
        _forward = f;
        // Inward normals: a point is inside a side while its offset across is within tan × depth.
        _right = Vector3.Normalize(f * tanH - r);
        _left = Vector3.Normalize(f * tanH + r);
        _top = Vector3.Normalize(f * tanV - u);
        _bottom = Vector3.Normalize(f * tanV + u);
        _near = near;
        _far = far;
        _pixelsPerRadian = pixelHeight / (2f * tanV);
    }

    /// <summary>The frustum of the camera's full-screen picture (the aspect raylib draws with).</summary>
    public static ViewFrustum Of(EngineCamera camera)
    {
        var t = camera.Transform;
        float aspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;
        return new ViewFrustum(t.Position, t.Forward, t.Up, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip, Screen.Height);
    }

    /// <summary>A frustum from its parts (vertical field of view in degrees; the picture <paramref name="pixelHeight"/> pixels tall).</summary>
    public static ViewFrustum Looking(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfView, float aspect, float near, float far, float pixelHeight) =>
        new(eye, forward, up, fieldOfView, aspect, near, far, pixelHeight);

    public Vector3 Eye => _eye;

    /// <summary>Whether any of the sphere may be in the picture.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var d = center - _eye;
        float depth = Vector3.Dot(d, _forward);
        return depth >= _near - radius && depth <= _far + radius
            && Vector3.Dot(d, _right) >= -radius && Vector3.Dot(d, _left) >= -radius
            && Vector3.Dot(d, _top) >= -radius && Vector3.Dot(d, _bottom) >= -radius;
    }

    /// <summary>About how many pixels tall a sphere shows <paramref name="distance"/> metres away.</summary>
    public float PixelsAcross(float radius, float distance) => 2f * radius * _pixelsPerRadian / MathF.Max(distance, 1e-3f);
}
