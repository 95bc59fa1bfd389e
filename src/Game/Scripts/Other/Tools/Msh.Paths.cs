using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Solids swept from a profile or along a path: the lathe, the road, and the sector or segment
// slab of a circle. All are flat-shaded.
public static partial class Msh
{
    // Turns a profile (x = radius, y = height) n times round the y axis, placed by tf. isFill
    // closes the ends at the axis; isDisUv spreads v by profile length instead of by ring.
    // An empty profile or fewer than one side builds nothing.
    public static void RotModel(Mesh mesh, bool isFill, bool isDisUv, int n, List<Vector2> points, Tf tf)
    {
        if (points is null || points.Count == 0 || n < 1) return;
        var profile = new List<Vector2>(points);
        if (isFill)
        {
            profile.Insert(0, new Vector2(0f, points[0].Y));
            profile.Add(new Vector2(0f, points[^1].Y));
        }
        int L = profile.Count;
        if (L < 2) return;

        var rot = tf.q;
        var vs = new Vector3[L * n];
        for (int q = 0; q < L; q++)
            for (int i = 0; i < n; i++)
            {
                var (c, s) = P(360f / n * i);
                var p = profile[q];
                vs[q * n + i] = Vector3.Transform(new Vector3(c * p.X * tf.s.X, p.Y * tf.s.Y, s * p.X * tf.s.Z), rot) + tf.t;
            }

        var ts = new int[(L - 1) * n * 6];
        for (int q = 0; q < L - 1; q++)
            for (int j = 0; j < n; j++)
                for (int k = 0; k < 6; k++)
                    ts[(q * n + j) * 6 + k] = (UvUArr[k] + j) % n + n * (UvVArr[k] + q);

        var seg = new float[L - 1];
        float total = 0f;
        for (int q = 0; q < L - 1; q++) total += seg[q] = Vector2.Distance(profile[q], profile[q + 1]);
        // A profile of one repeated point has no length to spread v over.
        bool byLength = isDisUv && total > 0f;

        var uv = new Vector2[ts.Length];
        float passed = 0f;
        for (int i = 0; i < ts.Length; i++)
        {
            int k = i % 6, quad = i / 6, ring = quad / n, side = quad % n;
            float u = (float)(UvUArr[k] + side) / n;
            float v = byLength ? (passed + seg[ring] * UvVArr[k]) / total : (float)(UvVArr[k] + ring) / (L - 1);
            uv[i] = new Vector2(u, v);
            if ((i + 1) % (6 * n) == 0) passed += seg[ring];
        }
        VsTsUvRn(mesh, Expand(vs, ts), Sequence(ts.Length), uv);
    }

    // A box-section road through the points: size.x wide, size.y high. Corners take the running
    // average of the segments' side directions; a loop closes on its first point. dPos is not used.
    public static void Road(Mesh mesh, bool isLoop, List<Vector3> points, Vector3 dPos, Vector2 size)
    {
        if (mesh is null || points is null || points.Count < 2) return;
        var p = new List<Vector3>(points);
        if (isLoop) p.Add(points[0]);
        int n = p.Count;

        var vs = new Vector3[4 * n];
        var w = Vector3.Zero;
        var e = new Vector3(0f, size.Y / 2f, 0f);
        for (int i = 0; i < n; i++)
        {
            if (isLoop && (i == 0 || i == n - 1))
            {
                var a = p[1] - p[0];
                var b = p[n - 1] - p[n - 2];
                w = V3.Nor(new Vector3(a.Z + (b.Z - a.Z) / 2f, 0f, -(a.X + (b.X - a.X) / 2f)));
            }
            else
            {
                var d = i < n - 1 ? p[i + 1] - p[i] : p[i] - p[i - 1];
                w = V3.Nor(w + new Vector3(d.Z, 0f, -d.X));
            }
            var h = w * (size.X / 2f);
            vs[4 * i] = p[i] - h - e;
            vs[4 * i + 1] = p[i] - h + e;
            vs[4 * i + 2] = p[i] + h + e;
            vs[4 * i + 3] = p[i] + h - e;
        }

        int[] cap = { 0, 1, 3, 3, 1, 2 };
        var ts = new int[24 * n - 12];
        for (int i = 0; i < n - 1; i++)
            for (int j = 0; j < 4; j++)
                for (int k = 0; k < 6; k++)
                    ts[i * 24 + j * 6 + k] = (UvUArr[k] + j) % 4 + 4 * (UvVArr[k] + i);
        int o = 24 * (n - 1);
        for (int x = 0; x < 6; x++)
        {
            ts[o + x] = cap[x];
            ts[o + 6 + x] = 4 * n - 1 - cap[x];
        }

        var uv = new Vector2[ts.Length];
        for (int i = 0; i < ts.Length; i++)
        {
            int k = i % 24 % 6;
            uv[i] = new Vector2((i % 24 / 6 + UvUArr[k]) * 0.25f, (float)(i / 24 + UvVArr[k]) / (n - 1));
        }
        VsTsUvRn(mesh, Expand(vs, ts), Sequence(ts.Length), uv);
    }

    // A slab of height h centred at dy across the arc of ang degrees centred on staAng: a
    // segment (closed by the chord) or a sector (closed through the axis). n is raised to 1.
    public static void SectorSegment(Mesh mesh, float r, float h, float dy, float staAng, float ang, int n, bool isSegment)
    {
        n = System.Math.Max(n, 1);
        int cnt = isSegment ? n + 1 : n + 2;
        var vs = new Vector3[2 * cnt];
        float y0 = dy - h / 2f, y1 = dy + h / 2f;
        for (int j = 0; j <= n; j++)
        {
            var (c, s) = P(staAng - ang / 2f + j * ang / n);
            vs[2 * j] = new Vector3(c * r, y0, s * r);
            vs[2 * j + 1] = new Vector3(c * r, y1, s * r);
        }
        if (!isSegment)
        {
            vs[2 * n + 2] = new Vector3(0f, y0, 0f);
            vs[2 * n + 3] = new Vector3(0f, y1, 0f);
        }

        var ts = new int[6 * (cnt + n)];
        int o = 0;
        for (int j = 0; j < cnt; j++, o += 6)
        {
            int a = 2 * j + 1, b = j == cnt - 1 ? 0 : 2 * j + 2;
            ts[o] = a - 1;
            ts[o + 1] = a;
            ts[o + 2] = b;
            ts[o + 3] = b;
            ts[o + 4] = a;
            ts[o + 5] = b + 1;
        }
        int c0 = isSegment ? 0 : 2 * n + 2, c1 = isSegment ? 1 : 2 * n + 3;
        for (int k = 0; k < n; k++, o += 6)
        {
            int b = 2 * k + 1;
            ts[o] = c0;
            ts[o + 1] = b - 1;
            ts[o + 2] = b + 1;
            ts[o + 3] = c1;
            ts[o + 4] = b + 2;
            ts[o + 5] = b;
        }
        VsTsRn2(mesh, vs, ts);
    }
}
