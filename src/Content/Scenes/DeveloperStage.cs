/*
 * Gives a hand-built scene its surroundings through independent calls: one writes the global
 * render settings and adds a sun, one adds the tagged main camera, and one turns a caller's
 * mesh-filling callback into a visible object.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>What the developer scenes share: a plain sky, one sun, a camera and lit solids.</summary>
internal static class DeveloperStage
{
    public static void Sky(Color ambient)
    {
        RenderSettings.AmbientLight = ambient;
        RenderSettings.SkyTopColor = new Color(0.35f, 0.6f, 0.95f);
        RenderSettings.SkyHorizonColor = new Color(0.85f, 0.92f, 1f);
        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
    }

    public static void Camera(Vector3 at, Vector3 lookAt)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        // The Engine prefix is needed because this method's own name hides the Camera type here.
        camera.AddComponent<Engine.Camera>().FieldOfView = 55;
        camera.Transform.Position = at;
        camera.Transform.LookAt(lookAt);
    }

    /// <summary>
    /// The callback receives an empty mesh and fills it before the renderer gets it. Every call
    /// makes its own material.
    /// </summary>
    public static SceneObject Solid(string name, Vector3 at, Color color, Action<Mesh> build)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var mesh = new Mesh { Name = name };
        build(mesh);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material { Color = color };
        return o;
    }
}
