using System.Numerics;

namespace DashDerby.Game;

// Polylines and curves through 3D points: length, equal-spacing resampling, Bézier points and
// uniform Catmull–Rom splines.
public static class Crv
{
    public static float PntsDis(List<Vector3> pnts)
    {
        float d = 0f;
        for (int i = 1; i < pnts.Count; i++) d += Vector3.Distance(pnts[i - 1], pnts[i]);
        return d;
    }

    // Points exactly dis apart along the polyline (corners cut by chords), then the last point.
    // A spacing of 0 or less, or one too small to move a point at these coordinates, cannot
    // make progress: the points come back unchanged rather than the loop running for ever.
    public static List<Vector3> PntsSameDisBetPnts(List<Vector3> pnts, float dis)
    {
        if (pnts.Count == 0 || !(dis > 0f)) return new List<Vector3>(pnts);
        var r = new List<Vector3> { pnts[0] };
        var cursor = pnts[0];
        for (int i = 1; i < pnts.Count; i++)
        {
            while (Vector3.Distance(cursor, pnts[i]) > dis)
            {
                var next = V3.Move(cursor, pnts[i], dis);
                if (next == cursor) return new List<Vector3>(pnts);
                cursor = next;
                r.Add(cursor);
            }
        }
        r.Add(pnts[^1]);
        return r;
    }

    public static Vector3 QuadraticCurve(Vector3 a, Vector3 b, Vector3 c, float t) => V3.Lerp(V3.Lerp(a, b, t), V3.Lerp(b, c, t), t);

    public static Vector3 CubicCurve(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        V3.Lerp(QuadraticCurve(a, b, c, t), QuadraticCurve(b, c, d, t), t);

    // The uniform Catmull–Rom point between p1 (t = 0) and p2 (t = 1).
    public static Vector3 GetCatmullRomPosition(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (t * t) + (-p0 + 3f * p1 - 3f * p2 + p3) * (t * t * t));

    // One segment from p1 to p2 in smt steps, with or without its end points.
    public static List<Vector3> CatmullRomSpline(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int smt, bool isStaIn, bool isEndIn)
    {
        var r = new List<Vector3>();
        AddSegment(r, p0, p1, p2, p3, smt, isStaIn, isEndIn);
        return r;
    }

    // Open: from the second point to the last but one. Loop: through every point, ending on the
    // first. spc above 0.01 resamples the result to that spacing.
    public static List<Vector3> CatmullRomSpline(List<Vector3> pnts, int smt, float spc, bool isLoop)
    {
        var r = new List<Vector3>();
        int n = pnts.Count;
        if (isLoop)
        {
            for (int i = -1; i <= n - 2; i++)
                AddSegment(r, pnts[M.RepIdx(i, n)], pnts[M.RepIdx(i + 1, n)], pnts[M.RepIdx(i + 2, n)], pnts[M.RepIdx(i + 3, n)], smt, false, true);
        }
        else
        {
            for (int i = 0; i <= n - 4; i++)
                AddSegment(r, pnts[i], pnts[i + 1], pnts[i + 2], pnts[i + 3], smt, i == 0, true);
        }
        return spc > 0.01f ? PntsSameDisBetPnts(r, spc) : r;
    }

    static void AddSegment(List<Vector3> r, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int smt, bool isStaIn, bool isEndIn)
    {
        if (isStaIn) r.Add(p1);
        for (int i = 1; i < smt; i++) r.Add(GetCatmullRomPosition(p0, p1, p2, p3, (float)i / smt));
        if (isEndIn) r.Add(p2);
    }
}
