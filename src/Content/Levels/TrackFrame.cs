using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>Where things go along a level's path: poses by distance and strips that follow the curve.</summary>
internal sealed class TrackFrame
{
    public const float Spacing = 2f;

    readonly SplinePath _path;

    public TrackFrame(SplinePath path)
    {
        _path = path;
        Length = path.Length;
    }

    public float Length { get; }

    public SplineSample At(float distance) => _path.Evaluate(Math.Clamp(distance / Length, 0f, 1f));

    /// <summary>The pose at a distance turned about the vertical only (for things that must stand level).</summary>
    public static Quaternion Level(SplineSample s)
    {
        var f = s.Forward;
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(f.X, f.Z), 0f, 0f);
    }

    /// <summary>Samples from <paramref name="from"/> to <paramref name="to"/> metres, about <see cref="Spacing"/> apart, both ends included.</summary>
    public List<SplineSample> Samples(float from, float to)
    {
        int n = Math.Max(1, (int)MathF.Ceiling((to - from) / Spacing));
        var list = new List<SplineSample>(n + 1);
        for (int i = 0; i <= n; i++) list.Add(At(from + (to - from) * i / n));
        return list;
    }

    /// <summary>
    /// A flat strip over the track between two distances, <paramref name="left"/> to <paramref name="right"/>
    /// metres from the centre line and <paramref name="lift"/> above it, front faces up; u runs
    /// across (0 left, 1 right), v along, one texture length every <paramref name="vPerMetre"/>⁻¹ metres.
    /// </summary>
    public Mesh Strip(string name, float from, float to, float left, float right, float lift, float vPerMetre)
    {
        var s = Samples(from, to);
        int n = s.Count;
        var vs = new Vector3[2 * n];
        var ns = new Vector3[2 * n];
        var uv = new Vector2[2 * n];
        for (int i = 0; i < n; i++)
        {
            var c = s[i].Position + s[i].Up * lift;
            var r = s[i].Right;
            vs[2 * i] = c + r * left;
            vs[2 * i + 1] = c + r * right;
            ns[2 * i] = ns[2 * i + 1] = s[i].Up;
            float v = (from + (to - from) * i / (n - 1)) * vPerMetre;
            uv[2 * i] = new Vector2(0f, v);
            uv[2 * i + 1] = new Vector2(1f, v);
        }
        var ts = new int[6 * (n - 1)];
        for (int i = 0; i < n - 1; i++)
        {
            int l0 = 2 * i, r0 = l0 + 1, l1 = l0 + 2, r1 = l0 + 3;
            ts[6 * i] = l0; ts[6 * i + 1] = l1; ts[6 * i + 2] = r0;
            ts[6 * i + 3] = r0; ts[6 * i + 4] = l1; ts[6 * i + 5] = r1;
        }
        return new Mesh { Name = name, Vertices = vs, Triangles = ts, Normals = ns, Uv = uv };
    }

    /// <summary>The road's two side walls, from the surface down to <paramref name="groundY"/>, facing outward.</summary>
    public Mesh Walls(string name, float halfWidth, float groundY)
    {
        var s = Samples(0f, Length);
        int n = s.Count;
        var vs = new Vector3[4 * n];
        var ns = new Vector3[4 * n];
        var uv = new Vector2[4 * n];
        for (int i = 0; i < n; i++)
        {
            var r = s[i].Right;
            var l = s[i].Position - r * halfWidth;
            var rr = s[i].Position + r * halfWidth;
            vs[4 * i] = l; vs[4 * i + 1] = l with { Y = groundY };
            vs[4 * i + 2] = rr; vs[4 * i + 3] = rr with { Y = groundY };
            ns[4 * i] = ns[4 * i + 1] = -r;
            ns[4 * i + 2] = ns[4 * i + 3] = r;
            // The wall's colour cell of the road texture.
            uv[4 * i] = uv[4 * i + 1] = uv[4 * i + 2] = uv[4 * i + 3] = LevelTextures.RoadWallUv;
        }
        var ts = new int[12 * (n - 1)];
        for (int i = 0; i < n - 1; i++)
        {
            int lt0 = 4 * i, lb0 = lt0 + 1, rt0 = lt0 + 2, rb0 = lt0 + 3;
            int lt1 = lt0 + 4, lb1 = lt0 + 5, rt1 = lt0 + 6, rb1 = lt0 + 7;
            int o = 12 * i;
            // Right wall faces +right, left wall faces -right (clockwise as seen from outside).
            ts[o] = rb0; ts[o + 1] = rt0; ts[o + 2] = rb1;
            ts[o + 3] = rb1; ts[o + 4] = rt0; ts[o + 5] = rt1;
            ts[o + 6] = lb1; ts[o + 7] = lt1; ts[o + 8] = lb0;
            ts[o + 9] = lb0; ts[o + 10] = lt1; ts[o + 11] = lt0;
        }
        return new Mesh { Name = name, Vertices = vs, Triangles = ts, Normals = ns, Uv = uv };
    }
}
