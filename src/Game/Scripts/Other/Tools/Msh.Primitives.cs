/*
 * Fills a mesh with one solid's vertex, index, normal and, but for the icosphere, uv arrays
 * through the VsTs helpers, which clear the mesh first, so a call replaces what it held. Cone,
 * UvSphere and Torus repeat their first vertices where the angle wraps, since one vertex cannot
 * carry both u = 0 and u = 1. With isVertexNormal they keep vertices shared for smooth shading;
 * without it each index gets its own vertex and a flat normal. PrimitiveShape calls one builder,
 * then UpdTf, which transforms the vertices and normals left here.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The primitive solids: box, cone (and cylinder), UV sphere, icosphere and torus, centred on
// the origin. Segment counts below the smallest that closes a solid are raised to it.
public static partial class Msh
{
    const float Third = 0.33333334f, TwoThirds = 0.6666667f;

    /// <summary>
    /// Each run of six is 0, 1, 3, 3, 1, 2 plus four times the face number, so BoxCorners,
    /// BoxNormals and BoxUv must keep the same face order.
    /// </summary>
    static readonly int[] BoxTs =
    {
        0, 1, 3, 3, 1, 2, 4, 5, 7, 7, 5, 6, 8, 9, 11, 11, 9, 10,
        12, 13, 15, 15, 13, 14, 16, 17, 19, 19, 17, 18, 20, 21, 23, 23, 21, 22,
    };

    // Per face: the signs of the four corners and the face normal.
    static readonly Vector3[] BoxCorners =
    {
        new(-1, -1, 1), new(-1, 1, 1), new(-1, 1, -1), new(-1, -1, -1),
        new(1, -1, -1), new(1, 1, -1), new(1, 1, 1), new(1, -1, 1),
        new(-1, -1, 1), new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1),
        new(-1, 1, -1), new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1),
        new(-1, -1, -1), new(-1, 1, -1), new(1, 1, -1), new(1, -1, -1),
        new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1), new(-1, -1, 1),
    };

    static readonly Vector3[] BoxNormals = { new(-1, 0, 0), new(1, 0, 0), new(0, -1, 0), new(0, 1, 0), new(0, 0, -1), new(0, 0, 1) };

    // The six faces laid out as a cross on a 4 × 3 grid.
    static readonly Vector2[] BoxUv =
    {
        new(0, Third), new(0, TwoThirds), new(0.25f, TwoThirds), new(0.25f, Third),
        new(0.5f, Third), new(0.5f, TwoThirds), new(0.75f, TwoThirds), new(0.75f, Third),
        new(0.25f, 0), new(0.25f, Third), new(0.5f, Third), new(0.5f, 0),
        new(0.25f, TwoThirds), new(0.25f, 1), new(0.5f, 1), new(0.5f, TwoThirds),
        new(0.25f, Third), new(0.25f, TwoThirds), new(0.5f, TwoThirds), new(0.5f, Third),
        new(0.75f, Third), new(0.75f, TwoThirds), new(1, TwoThirds), new(1, Third),
    };

    public static void Box(Mesh mesh, Vector3 size)
    {
        var half = size / 2f;
        var vs = new Vector3[24];
        var ns = new Vector3[24];
        for (int i = 0; i < 24; i++)
        {
            vs[i] = BoxCorners[i] * half;
            ns[i] = BoxNormals[i / 4];
        }
        // Cloning keeps the shared tables out of the mesh, so a change to its arrays cannot reach
        // the next box.
        VsTsNsUv(mesh, vs, (int[])BoxTs.Clone(), ns, (Vector2[])BoxUv.Clone());
    }

    // A truncated cone: radius1 at the bottom, radius2 at the top; equal radii give a cylinder.
    public static void Cone(Mesh mesh, int vertices, float radius1, float radius2, float depth, bool isVertexNormal)
    {
        int n = System.Math.Max(vertices, 3);
        // Corner i owns four vertices: 4i and 4i + 1 are the side's bottom and top, 4i + 2 and 4i
        // + 3 repeat them for the caps. The copies give the caps their own uvs and keep the rim
        // sharp under smooth shading.
        var vs = new Vector3[4 * n + 2];
        var uv = new Vector2[4 * n + 2];
        float y = depth / 2f;
        for (int i = 0; i < n; i++)
        {
            var (c, s) = P(360f / n * i);
            vs[4 * i] = vs[4 * i + 2] = new Vector3(c * radius1, -y, s * radius1);
            vs[4 * i + 1] = vs[4 * i + 3] = new Vector3(c * radius2, y, s * radius2);
            uv[4 * i] = new Vector2((float)i / n, 0f);
            uv[4 * i + 1] = new Vector2((float)i / n, 0.5f);
            // The side fills the lower half of the texture; the caps are circles of radius 0.25 in
            // the upper half.
            uv[4 * i + 2] = new Vector2(0.75f + 0.25f * c, 0.75f - 0.25f * s);
            uv[4 * i + 3] = new Vector2(0.25f + 0.25f * c, 0.75f + 0.25f * s);
        }
        vs[4 * n] = vs[0];
        vs[4 * n + 1] = vs[1];
        uv[4 * n] = new Vector2(1f, 0f);
        uv[4 * n + 1] = new Vector2(1f, 0.5f);

        var ts = new int[12 * n - 12];
        // Here v picks bottom or top and u steps four vertices on to the next corner; the last
        // side reaches the seam pair at 4n.
        for (int i = 0; i < n; i++)
            for (int k = 0; k < 6; k++)
                ts[6 * i + k] = UvVArr[k] + 4 * (UvUArr[k] + i);
        // Both caps are fans from corner 0, wound in opposite orders because they face opposite
        // ways: n = 3 gives 2, 6, 10 and 3, 11, 7.
        for (int j = 0, o = 6 * n; j < n - 2; j++, o += 6)
        {
            ts[o] = 2;
            ts[o + 1] = 4 * j + 6;
            ts[o + 2] = 4 * j + 10;
            ts[o + 3] = 3;
            ts[o + 4] = 4 * j + 11;
            ts[o + 5] = 4 * j + 7;
        }
        if (isVertexNormal) VsTsUvRn(mesh, vs, ts, uv);
        else VsTsUvRn2(mesh, vs, ts, uv);
    }

    // Latitude rings between two poles; every slice has its own pole vertex so its uv can sit
    // in the middle of the slice.
    public static void UvSphere(Mesh mesh, int segments, int rings, float radius, bool isVertexNormal)
    {
        int S = System.Math.Max(segments, 3), R = System.Math.Max(rings, 2);
        // Ring vertices fill the indices below e, then come the pole pairs, south before north: S
        // = 3, R = 2 gives 4 + 6 vertices.
        int e = (S + 1) * (R - 1);
        var vs = new Vector3[e + 2 * S];
        var uv = new Vector2[vs.Length];
        for (int c = 0; c < R - 1; c++)
        {
            // Angles run from −90° towards −270°, so the rings climb from south to north: R = 4
            // gives −135°, −180° and −225°. The cosine is negative throughout, which puts slice 0
            // on the −x side.
            var (cp, sp) = P(-90f - 180f / R * (c + 1));
            for (int i = 0; i <= S; i++)
            {
                var (ct, st) = P(360f / S * i);
                vs[c * (S + 1) + i] = new Vector3(cp * ct * radius, sp * radius, cp * st * radius);
                uv[c * (S + 1) + i] = new Vector2((float)i / S, (float)(c + 1) / R);
            }
        }
        for (int j = 0; j < S; j++)
        {
            float u = (j + 0.5f) / S;
            vs[e + 2 * j] = new Vector3(0f, -radius, 0f);
            uv[e + 2 * j] = new Vector2(u, 0f);
            vs[e + 2 * j + 1] = new Vector3(0f, radius, 0f);
            uv[e + 2 * j + 1] = new Vector2(u, 1f);
        }

        var ts = new int[6 * S * (R - 1)];
        for (int b = 0; b < R - 2; b++)
            for (int j = 0; j < S; j++)
                for (int k = 0; k < 6; k++)
                    ts[(b * S + j) * 6 + k] = (S + 1) * (b + UvVArr[k]) + j + UvUArr[k];
        // First vertex of the northmost ring; with R = 2 it is 0, the loop above adds nothing and
        // both poles join the same ring.
        int top = (S + 1) * (R - 2);
        for (int j = 0, o = 6 * S * (R - 2); j < S; j++, o += 6)
        {
            ts[o] = e + 2 * j;
            ts[o + 1] = j;
            ts[o + 2] = j + 1;
            ts[o + 3] = e + 2 * j + 1;
            ts[o + 4] = top + j + 1;
            ts[o + 5] = top + j;
        }
        // The sphere is centred on the origin, so a vertex's direction is also its outward normal.
        if (isVertexNormal) VsTsNsUv(mesh, vs, ts, Normalised(vs), uv);
        else VsTsUvRn2(mesh, vs, ts, uv);
    }

    // An icosahedron whose faces are split in four, subdivisions − 1 times; no uvs.
    public static void IcoSphere(Mesh mesh, int subdivisions, float radius)
    {
        // a² + b² = radius², so the twelve starting corners already lie on the sphere.
        float a = 0.5257311f * radius, b = 0.8506508f * radius;
        var vs = new List<Vector3>
        {
            new(-a, b, 0), new(a, b, 0), new(-a, -b, 0), new(a, -b, 0),
            new(0, -a, b), new(0, a, b), new(0, -a, -b), new(0, a, -b),
            new(b, 0, -a), new(b, 0, a), new(-b, 0, -a), new(-b, 0, a),
        };
        var faces = new List<(int a, int b, int c)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        // Can serve all passes because vs only grows, so the indices in its keys stay valid.
        var dic = new Dictionary<long, int>();
        // A count of 1 or less keeps the 20 faces and 12 vertices; 2 gives 80 and 42.
        for (int pass = 1; pass < subdivisions; pass++)
        {
            var next = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (p, q, r) in faces)
            {
                int ab = GetMidPntIdx(p, q, vs, dic, radius);
                int bc = GetMidPntIdx(q, r, vs, dic, radius);
                int ca = GetMidPntIdx(r, p, vs, dic, radius);
                // All four triangles keep the parent's winding, so they still face outwards.
                next.Add((p, ab, ca));
                next.Add((q, bc, ab));
                next.Add((r, ca, bc));
                next.Add((ab, bc, ca));
            }
            faces = next;
        }
        var ts = new int[faces.Count * 3];
        for (int i = 0; i < faces.Count; i++)
        {
            ts[3 * i] = faces[i].a;
            ts[3 * i + 1] = faces[i].b;
            ts[3 * i + 2] = faces[i].c;
        }
        var verts = vs.ToArray();
        VsTsNs(mesh, verts, ts, Normalised(verts));
    }

    // The index of the vertex halfway between p1 and p2, pushed out to radius r; made once per
    // edge and cached in dic.
    public static int GetMidPntIdx(int p1, int p2, List<Vector3> vs, Dictionary<long, int> dic, float r)
    {
        // The smaller index goes in the high half, so (7, 3) and (3, 7) share a key and the two
        // faces on an edge share its midpoint.
        long key = ((long)System.Math.Min(p1, p2) << 32) + System.Math.Max(p1, p2);
        if (dic.TryGetValue(key, out int idx)) return idx;
        vs.Add(V3.Nor((vs[p1] + vs[p2]) / 2f) * r);
        idx = vs.Count - 1;
        dic[key] = idx;
        return idx;
    }

    // A ring torus in the x–z plane. Its vertex normals are the tube offsets, of length
    // minorRadius; UpdTf makes them unit length.
    public static void Torus(Mesh mesh, int majorSegments, int minorSegments, float majorRadius, float minorRadius, bool isVertexNormal)
    {
        int M = System.Math.Max(majorSegments, 3), m = System.Math.Max(minorSegments, 3);
        // The extra row and column repeat the start with u or v = 1: M = m = 3 gives 16 vertices.
        var vs = new Vector3[(M + 1) * (m + 1)];
        var ns = new Vector3[vs.Length];
        var uv = new Vector2[vs.Length];
        for (int i = 0; i <= M; i++)
        {
            var (ct, st) = P(360f / M * i);
            var centre = new Vector3(ct * majorRadius, 0f, st * majorRadius);
            // Turns the tube circle from the x–y plane to face outwards; the minus sign matches
            // centre, which moves from +x towards +z.
            var turn = Q.AngAxis(-360f / M * i, Vector3.UnitY);
            for (int j = 0; j <= m; j++)
            {
                var (cp, sp) = P(360f / m * j);
                var o = Vector3.Transform(new Vector3(cp * minorRadius, sp * minorRadius, 0f), turn);
                int v = i * (m + 1) + j;
                vs[v] = centre + o;
                ns[v] = o;
                uv[v] = new Vector2((float)i / M, (float)j / m);
            }
        }
        var ts = new int[6 * M * m];
        for (int i = 0, o = 0; i < M; i++)
            for (int k = 0; k < m; k++, o += 6)
            {
                // c + 1 is the next vertex round the tube, c + m + 1 its neighbour along the ring:
                // with m = 3 the first cell is 0, 1, 4 and 4, 1, 5.
                int c = i * (m + 1) + k;
                ts[o] = c;
                ts[o + 1] = c + 1;
                ts[o + 2] = c + m + 1;
                ts[o + 3] = c + m + 1;
                ts[o + 4] = c + 1;
                ts[o + 5] = c + m + 2;
            }
        if (isVertexNormal) VsTsNsUv(mesh, vs, ts, ns, uv);
        else VsTsUvRn2(mesh, vs, ts, uv);
    }
}
