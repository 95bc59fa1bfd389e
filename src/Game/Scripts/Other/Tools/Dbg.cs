using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Wireframe shapes from debug lines, shown only in the developer view. Every segment goes
// through Line, so the unset colour (0, 0, 0, 0) draws black everywhere. dur is in seconds;
// 0 keeps a line for one frame.
public static class Dbg
{
    public static void Line(Vector3 a, Vector3 b, Color col = default, float dur = 0f)
    {
        Col.DefBlack(ref col);
        DebugDraw.DrawLine(a, b, col, dur);
    }

    public static void Ray(Vector3 a, Vector3 dir, Color col = default, float dur = 0f) => Line(a, a + dir, col, dur);

    // A polyline; isShowPnt also marks every point with a sphere of radius r in col2.
    public static void Curve(List<Vector3> pnts, Color col, float dur, bool isShowPnt, float r, Color col2)
    {
        if (pnts.Count == 0) return;
        if (isShowPnt) Sphere(pnts[0], r, col2, dur);
        for (int i = 1; i < pnts.Count; i++)
        {
            Line(pnts[i - 1], pnts[i], col, dur);
            if (isShowPnt) Sphere(pnts[i], r, col2, dur);
        }
    }

    // Three great circles (y–z, x–y and x–z planes) of ten chords each.
    public static void Sphere(Vector3 pos, float r, Color col = default, float dur = 0f)
    {
        for (int i = 0; i < 10; i++)
        {
            var (s0, c0) = Chord(i, r);
            var (s1, c1) = Chord(i + 1, r);
            Line(pos + new Vector3(0f, s0, c0), pos + new Vector3(0f, s1, c1), col, dur);
            Line(pos + new Vector3(c0, s0, 0f), pos + new Vector3(c1, s1, 0f), col, dur);
            Line(pos + new Vector3(s0, 0f, c0), pos + new Vector3(s1, 0f, c1), col, dur);
        }
    }

    // An upright cylinder of height h centred on pos: two rims of ten chords and ten uprights.
    public static void Cylinder(Vector3 pos, float r, float h, Color col = default, float dur = 0f)
    {
        var up = new Vector3(0f, h / 2f, 0f);
        for (int i = 0; i < 10; i++)
        {
            var (s0, c0) = Chord(i, r);
            var (s1, c1) = Chord(i + 1, r);
            Vector3 p0 = pos + new Vector3(s0, 0f, c0), p1 = pos + new Vector3(s1, 0f, c1);
            Line(p0 + up, p1 + up, col, dur);
            Line(p0 - up, p1 - up, col, dur);
            Line(p0 + up, p0 - up, col, dur);
        }
    }

    // The 12 edges of an axis-aligned box of edge lengths size centred on pos.
    public static void Cube(Vector3 pos, Vector3 size, Color col = default, float dur = 0f)
    {
        var half = size / 2f;
        Span<Vector3> corners = stackalloc Vector3[4]
        {
            new(-half.X, 0f, -half.Z), new(-half.X, 0f, half.Z), new(half.X, 0f, half.Z), new(half.X, 0f, -half.Z),
        };
        var up = new Vector3(0f, half.Y, 0f);
        for (int i = 0; i < 4; i++) Line(pos + corners[i] + up, pos + corners[(i + 1) % 4] + up, col, dur);
        for (int i = 0; i < 4; i++) Line(pos + corners[i] + up, pos + corners[i] - up, col, dur);
        for (int i = 0; i < 4; i++) Line(pos + corners[i] - up, pos + corners[(i + 1) % 4] - up, col, dur);
    }

    // Sine and cosine times r at step i of ten 36° steps.
    static (float s, float c) Chord(int i, float r) => (M.Sin(36f * i) * r, M.Cos(36f * i) * r);
}
