/*
 * Turns control points into the cached world-space samples that the path queries read. BuildCurve
 * runs five passes in a fixed order, each using fields filled by earlier ones: world points, a
 * dense polyline with running distances, evenly spaced samples, a rotation per sample, and
 * bounding spheres over runs of samples. Rebuild calls it and records the transform version
 * afterwards. The even spacing is what lets queries turn a percent into a sample index by
 * multiplication alone.
 */
using System.Numerics;

namespace DashDerby.Engine;

public sealed partial class SplinePath
{
    // Segments per bounding chunk, and chunks per group: projection prunes whole groups and
    // chunks by their bounding spheres before it looks at single segments.
    const int ChunkSegments = 16;
    const int GroupChunks = 16;
    // The dense pass that measures arc length steps this fraction of the sample spacing.
    const float DenseStepFraction = 0.25f;
    const int MaxDenseStepsPerSegment = 4096;

    // The cache is derived from the points and the transform; a copy rebuilds its own.
    [NonSerialized] bool _built;
    /// <summary>
    /// Transform.Version at the last build; EnsureBuilt rebuilds when the two differ.
    /// </summary>
    [NonSerialized] int _builtVersion;
    [NonSerialized] float _length;
    [NonSerialized] float _step;
    [NonSerialized] int _sampleCount;
    [NonSerialized] Vector3[] _positions = Array.Empty<Vector3>();
    [NonSerialized] Quaternion[] _rotations = Array.Empty<Quaternion>();
    /// <summary>
    /// One entry per segment, so one fewer than the positions.
    /// </summary>
    [NonSerialized] float[] _inverseSegmentLengthSquared = Array.Empty<float>();
    [NonSerialized] Sphere[] _chunks = Array.Empty<Sphere>();
    [NonSerialized] Sphere[] _groups = Array.Empty<Sphere>();
    [NonSerialized] List<Vector3> _worldPoints = new();
    [NonSerialized] List<Vector3> _densePoints = new();
    /// <summary>
    /// Entry i is the arc length up to dense point i, so both lists must grow together. Doubles
    /// keep the long sum of small steps accurate.
    /// </summary>
    [NonSerialized] List<double> _denseDistances = new();

    struct Sphere
    {
        public Vector3 Center;
        public float Radius;
    }

    void BuildCurve(Matrix4x4 localToWorld)
    {
        // Invalid points throw here, before the later passes overwrite any samples.
        CollectWorldPoints(localToWorld);
        SampleDensely();
        ResampleUniformly();
        BuildRotations();
        BuildBounds();
    }

    void CollectWorldPoints(Matrix4x4 localToWorld)
    {
        _worldPoints.Clear();
        for (int i = 0; i < _points.Count; i++)
        {
            var local = _points[i];
            // A NaN would pass the distance test below, since comparisons with it are false, and
            // spread into the samples.
            if (!float.IsFinite(local.X) || !float.IsFinite(local.Y) || !float.IsFinite(local.Z))
                throw new ArgumentException($"SplinePath '{Name}': control point {i} is not a finite vector ({local}).");
            // Closeness is judged after the transform and against the last point kept: under 0.1
            // mm in the world counts as repeated, so a near-zero scale can leave too few points.
            var world = Vector3.Transform(local, localToWorld);
            // Repeated points would give zero-length segments and no direction.
            if (_worldPoints.Count > 0 && Vector3.DistanceSquared(_worldPoints[^1], world) < 1e-8f) continue;
            _worldPoints.Add(world);
        }
        if (_worldPoints.Count < 2)
            throw new InvalidOperationException($"SplinePath '{Name}' needs at least two distinct control points (has {_worldPoints.Count}).");
    }

    void SampleDensely()
    {
        _densePoints.Clear();
        _denseDistances.Clear();
        var pts = _worldPoints;
        int last = pts.Count - 1;
        _densePoints.Add(pts[0]);
        _denseDistances.Add(0);
        double distance = 0;
        for (int s = 0; s < last; s++)
        {
            var p0 = s > 0 ? pts[s - 1] : Extrapolate(pts[0], pts[1], last >= 2 ? pts[2] : (Vector3?)null);
            var p1 = pts[s];
            var p2 = pts[s + 1];
            var p3 = s + 2 <= last ? pts[s + 2] : Extrapolate(pts[last], pts[last - 1], last >= 2 ? pts[last - 2] : (Vector3?)null);
            float chord = Vector3.Distance(p1, p2);
            // At the default spacing of 0.5 a dense step is 0.125 m: a 10 m chord gets 80 steps,
            // while a 0.2 m chord would get 2 and is raised to 4.
            int steps = (int)Math.Clamp(MathF.Ceiling(chord / (_sampleSpacing * DenseStepFraction)), 4, MaxDenseStepsPerSegment);
            var prev = p1;
            for (int k = 1; k <= steps; k++)
            {
                // The final step takes p2 itself, so rounding cannot move the curve off a control
                // point.
                var p = k == steps ? p2 : CentripetalCatmullRom(p0, p1, p2, p3, k / (float)steps);
                distance += Vector3.Distance(prev, p);
                _densePoints.Add(p);
                _denseDistances.Add(distance);
                prev = p;
            }
        }
        _length = (float)distance;
    }

    /// <summary>
    /// A phantom point one step beyond the end <paramref name="end"/>, continuing the curvature of
    /// the last three points (quadratic extrapolation), so an arc of points stays an arc up to the
    /// end; with only two points the path is straight.
    /// </summary>
    static Vector3 Extrapolate(Vector3 end, Vector3 next, Vector3? afterNext) =>
        afterNext is { } far ? 3f * end - 3f * next + far : 2f * end - next;

    /// <summary>The point at <paramref name="u"/> (0 → p1, 1 → p2) of the centripetal Catmull–Rom segment (Barry–Goldman form).</summary>
    static Vector3 CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        // Only the stretch between t1 and t2 is drawn; p0 and p3 just shape the bend.
        float t = t1 + (t2 - t1) * u;
        var a1 = Mix(p0, p1, t0, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, t0, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    /// <summary>
    /// The square root makes the spline centripetal: points 4 m apart get a knot gap of 2. The
    /// floor keeps the divisors in Mix above zero when a phantom point lands on its end.
    /// </summary>
    static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    /// <summary>
    /// The weights are deliberately not clamped, as a1 and a3 are evaluated outside their own
    /// knots: ta 0, tb 2, t 3 gives -0.5a + 1.5b.
    /// </summary>
    static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;

    void ResampleUniformly()
    {
        // Rounding up keeps the step within the requested spacing: 10.2 m at 0.5 gives 22 samples,
        // 21 segments and a step of about 0.486 m.
        int count = Math.Max(2, (int)MathF.Ceiling(_length / _sampleSpacing) + 1);
        _sampleCount = count;
        _step = _length / (count - 1);
        // The three arrays are always resized together, so one length check covers them.
        if (_positions.Length != count)
        {
            _positions = new Vector3[count];
            _rotations = new Quaternion[count];
            _inverseSegmentLengthSquared = new float[count - 1];
        }
        // Targets only increase, so this cursor never moves back and the pass stays linear.
        int dense = 0;
        int lastDense = _densePoints.Count - 1;
        for (int i = 0; i < count; i++)
        {
            double target = i == count - 1 ? _length : i * (double)_step;
            while (dense < lastDense - 1 && _denseDistances[dense + 1] < target) dense++;
            double d0 = _denseDistances[dense], d1 = _denseDistances[dense + 1];
            // A dense step of zero length would divide by zero; its start is used instead.
            float f = d1 > d0 ? (float)Math.Clamp((target - d0) / (d1 - d0), 0, 1) : 0f;
            _positions[i] = Vector3.Lerp(_densePoints[dense], _densePoints[dense + 1], f);
        }
        // Pins the end exactly, whatever rounding the float length brought in.
        _positions[count - 1] = _densePoints[lastDense];
        for (int i = 0; i < count - 1; i++)
        {
            float lsq = Vector3.DistanceSquared(_positions[i], _positions[i + 1]);
            // Zero makes SearchChunk use the start of a degenerate segment.
            _inverseSegmentLengthSquared[i] = lsq > 1e-12f ? 1f / lsq : 0f;
        }
    }

    void BuildRotations()
    {
        int last = _sampleCount - 1;
        for (int i = 0; i <= last; i++)
        {
            // Central difference between both neighbours; the clamped indices make it one-sided at
            // the ends.
            var tangent = _positions[Math.Min(i + 1, last)] - _positions[Math.Max(i - 1, 0)];
            _rotations[i] = Euler.LookRotation(tangent, Vector3.UnitY);
        }
    }

    void BuildBounds()
    {
        int segments = _sampleCount - 1;
        // Rounds up so a partial chunk counts: 21 segments make 2 chunks and 1 group.
        int chunkCount = (segments + ChunkSegments - 1) / ChunkSegments;
        int groupCount = (chunkCount + GroupChunks - 1) / GroupChunks;
        if (_chunks.Length != chunkCount) _chunks = new Sphere[chunkCount];
        if (_groups.Length != groupCount) _groups = new Sphere[groupCount];
        for (int c = 0; c < chunkCount; c++)
        {
            int first = c * ChunkSegments;
            // Inclusive, so neighbouring chunks share a sample: with 21 segments they cover
            // samples 0..16 and 16..21.
            int lastPoint = Math.Min(first + ChunkSegments, segments);
            _chunks[c] = Enclose(first, lastPoint);
        }
        for (int g = 0; g < groupCount; g++)
        {
            int first = g * GroupChunks * ChunkSegments;
            int lastPoint = Math.Min(first + GroupChunks * ChunkSegments, segments);
            _groups[g] = Enclose(first, lastPoint);
        }
    }

    /// <summary>A sphere around samples <paramref name="first"/>..<paramref name="last"/> (inclusive), so around their segments too.</summary>
    Sphere Enclose(int first, int last)
    {
        var min = _positions[first];
        var max = min;
        for (int i = first + 1; i <= last; i++)
        {
            min = Vector3.Min(min, _positions[i]);
            max = Vector3.Max(max, _positions[i]);
        }
        var center = (min + max) * 0.5f;
        float r2 = 0f;
        for (int i = first; i <= last; i++) r2 = MathF.Max(r2, Vector3.DistanceSquared(center, _positions[i]));
        // The slight padding absorbs rounding, as too small a radius could make Project skip the
        // chunk holding the nearest point.
        return new Sphere { Center = center, Radius = MathF.Sqrt(r2) * 1.0001f + 1e-4f };
    }
}
