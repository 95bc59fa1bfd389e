using System.Numerics;
using DashDerby.Engine;
using EngineCamera = DashDerby.Engine.Camera;

namespace DashDerby.Render;

/// <summary>
/// What the camera can see, as a cone around its view direction that holds the whole picture
/// (its half-angle reaches the picture's corners) cut at the far plane. Spheres outside are not
/// drawn: scenery behind the camera or past the far plane costs the rasteriser nothing then.
/// A cone is a little wider than the picture, so it keeps a few things that a frustum would drop.
/// </summary>
internal struct ViewCone
{
    Vector3 _eye, _forward;
    float _sin, _cos, _far;

    public static ViewCone Of(EngineCamera camera)
    {
        var t = camera.Transform;
        float aspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float half = MathF.Atan(tan * MathF.Sqrt(1f + aspect * aspect));
        return new ViewCone { _eye = t.Position, _forward = Vector3.Normalize(t.Forward), _sin = MathF.Sin(half), _cos = MathF.Cos(half), _far = camera.FarClip };
    }

    /// <summary>Whether any of the sphere may be in view.</summary>
    public readonly bool Sees(Vector3 center, float radius)
    {
        var d = center - _eye;
        float along = Vector3.Dot(d, _forward);
        if (along - radius > _far || along < -radius) return false;
        float across = (d - along * _forward).Length();
        return across * _cos - along * _sin <= radius;
    }
}
