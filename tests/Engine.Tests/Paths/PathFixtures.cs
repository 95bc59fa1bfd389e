using System.Numerics;
using DashDerby.Engine.Hosting;

namespace DashDerby.Engine.Tests.Paths;

/// <summary>Paths whose exact shape is known, for checking the spline against closed forms.</summary>
internal static class PathFixtures
{
    /// <summary>A fresh host, then a path object at the origin with <paramref name="localPoints"/>.</summary>
    public static SplinePath Path(params Vector3[] localPoints)
    {
        GameHost.Start(new HostOptions());
        var path = new SceneObject("Track").AddComponent<SplinePath>();
        path.SetPoints(localPoints);
        return path;
    }

    /// <summary>A point of the helix of <paramref name="radius"/> about the y axis, rising <paramref name="rise"/> metres per radian; angle 0 is on +x.</summary>
    public static Vector3 Helix(float radius, float rise, float angle) =>
        new(radius * MathF.Cos(angle), rise * angle, radius * MathF.Sin(angle));

    /// <summary>Control points on a helix arc from angle 0 to <paramref name="sweep"/>, every <paramref name="step"/> radians.</summary>
    public static Vector3[] HelixPoints(float radius, float rise, float sweep, float step)
    {
        int count = (int)MathF.Round(sweep / step) + 1;
        var points = new Vector3[count];
        for (int i = 0; i < count; i++) points[i] = Helix(radius, rise, sweep * i / (count - 1));
        return points;
    }
}
