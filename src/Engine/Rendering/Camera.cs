using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// A perspective camera: it looks along its transform's +z with +x to the right of the picture.
/// Screen points are pixels from the bottom-left corner (y up); viewport points are 0..1 over the
/// camera's viewport rectangle; the z of a screen or viewport point is the depth in metres in front
/// of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Near clip distance in metres.</summary>
    public float NearClip = 0.3f;

    /// <summary>Far clip distance in metres.</summary>
    public float FarClip = 1000f;

    /// <summary>The part of the screen drawn to, as fractions (x, y from the bottom left, width, height).</summary>
    public Vector4 Viewport = new(0, 0, 1, 1);

    /// <summary>Colour the picture is cleared to before the sky is drawn.</summary>
    public Color BackgroundColor = new(0.53f, 0.78f, 0.98f);

    internal static readonly List<Camera> All = new();

    /// <summary>The main camera: the first active camera on an object tagged "MainCamera", else the first active camera.</summary>
    public static Camera? Main
    {
        get
        {
            // Looked up every frame by the renderer and the UI: walk the live cameras, no search lists.
            Camera? first = null;
            foreach (var c in All)
            {
                if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) continue;
                if (c.SceneObject.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => All.Remove(this);

    /// <summary>Width over height of the camera's pixel rectangle.</summary>
    public float Aspect => PixelWidth / MathF.Max(1f, PixelHeight);

    float PixelWidth => Screen.Width * Viewport.Z;
    float PixelHeight => Screen.Height * Viewport.W;

    /// <summary>World point → viewport point (x, y in 0..1 over the viewport; z = depth in metres).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float depth = local.Z;
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X / (d * tan * Aspect);
        float ndcY = local.Y / (d * tan);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, depth);
    }

    /// <summary>World point → screen pixels (origin bottom left; z = depth).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(Screen.Width * Viewport.X + v.X * PixelWidth, Screen.Height * Viewport.Y + v.Y * PixelHeight, v.Z);
    }

    /// <summary>The ray from the camera through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        var dir = Vector3.Transform(local, Transform.Rotation);
        var origin = Transform.Position + dir * NearClip;
        return new Ray(origin, dir);
    }

    /// <summary>The ray from the camera through a screen point in pixels.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        float vx = (screen.X - Screen.Width * Viewport.X) / MathF.Max(1f, PixelWidth);
        float vy = (screen.Y - Screen.Height * Viewport.Y) / MathF.Max(1f, PixelHeight);
        return ViewportPointToRay(new Vector3(vx, vy, 0f));
    }

    /// <summary>Viewport point (with z = depth) → world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect * viewport.Z, (viewport.Y * 2f - 1f) * tan * viewport.Z, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>Screen point in pixels (with z = depth) → world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float vx = (screen.X - Screen.Width * Viewport.X) / MathF.Max(1f, PixelWidth);
        float vy = (screen.Y - Screen.Height * Viewport.Y) / MathF.Max(1f, PixelHeight);
        return ViewportToWorldPoint(new Vector3(vx, vy, screen.Z));
    }
}
