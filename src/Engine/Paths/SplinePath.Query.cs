using System.Numerics;

namespace DashDerby.Engine;

public sealed partial class SplinePath
{
    /// <summary>
    /// The nearest point of the path to <paramref name="worldPoint"/>, searching the whole path
    /// (percent 0 to 1). Points beyond an end project onto that end. Allocates nothing.
    /// </summary>
    public SplineSample Project(Vector3 worldPoint) => Project(worldPoint, double.NaN);

    /// <summary>
    /// As <see cref="Project(Vector3)"/>, searching first around <paramref name="hintPercent"/>
    /// (pass the percent this racer projected to on the previous frame). The hint only makes the
    /// search cheaper: the result is still the nearest point of the whole path, so a teleported
    /// racer is found again. A NaN or out-of-range hint is ignored.
    /// </summary>
    public SplineSample Project(Vector3 worldPoint, double hintPercent)
    {
        EnsureBuilt();
        float bestSq = float.PositiveInfinity;
        int bestSegment = 0;
        float bestT = 0f;
        // Seed with the chunks around the hint, or else around the nearest chunk centre: they
        // usually hold the answer, and the pruned sweep below then only confirms it.
        int seedChunk = hintPercent >= 0 && hintPercent <= 1
            ? Math.Min((int)(hintPercent * (_sampleCount - 1)), _sampleCount - 2) / ChunkSegments
            : NearestChunk(worldPoint);
        for (int c = Math.Max(0, seedChunk - 1); c <= Math.Min(_chunks.Length - 1, seedChunk + 1); c++)
            SearchChunk(c, worldPoint, ref bestSq, ref bestSegment, ref bestT);
        for (int g = 0; g < _groups.Length; g++)
        {
            if (LowerBoundSquared(_groups[g], worldPoint) >= bestSq) continue;
            int firstChunk = g * GroupChunks;
            int endChunk = Math.Min(firstChunk + GroupChunks, _chunks.Length);
            for (int c = firstChunk; c < endChunk; c++)
            {
                if (c >= seedChunk - 1 && c <= seedChunk + 1) continue;
                if (LowerBoundSquared(_chunks[c], worldPoint) >= bestSq) continue;
                SearchChunk(c, worldPoint, ref bestSq, ref bestSegment, ref bestT);
            }
        }
        return SampleAt(bestSegment, bestT);
    }

    /// <summary>The world position at <paramref name="percent"/> (clamped to 0..1); 0 is the first control point, 1 the last.</summary>
    public Vector3 EvaluatePosition(double percent)
    {
        EnsureBuilt();
        Locate(percent, out int segment, out float t);
        return Vector3.Lerp(_positions[segment], _positions[segment + 1], t);
    }

    /// <summary>The full sample (position, rotation, percent, distance) at <paramref name="percent"/> (clamped to 0..1).</summary>
    public SplineSample Evaluate(double percent)
    {
        EnsureBuilt();
        Locate(percent, out int segment, out float t);
        return SampleAt(segment, t);
    }

    /// <summary>
    /// The percent reached by moving <paramref name="distance"/> world metres along the path from
    /// <paramref name="fromPercent"/> in <paramref name="direction"/>, clamped to the ends (a negative
    /// distance moves the other way). The camera target, for one, sits 10 m ahead of its racer this way.
    /// </summary>
    public double Travel(double fromPercent, float distance, SplineDirection direction = SplineDirection.Forward)
    {
        EnsureBuilt();
        double delta = distance / (double)_length;
        if (direction == SplineDirection.Backward) delta = -delta;
        return Math.Clamp(fromPercent + delta, 0.0, 1.0);
    }

    /// <summary>
    /// Reads the path back for track building: clears <paramref name="results"/> and adds samples
    /// every <paramref name="spacing"/> metres from the start, then one at the very end (so the
    /// last step may be shorter). Allocates only when the list has to grow.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="spacing"/> is not a positive number.</exception>
    public void GetSamples(float spacing, List<SplineSample> results)
    {
        if (!(spacing > 0f) || float.IsInfinity(spacing)) throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "Spacing must be a positive number of metres.");
        EnsureBuilt();
        results.Clear();
        int whole = (int)MathF.Floor(_length / spacing);
        for (int i = 0; i <= whole; i++)
        {
            double distance = i * (double)spacing;
            if (distance > _length - spacing * 1e-3f) break;
            results.Add(Evaluate(distance / _length));
        }
        results.Add(Evaluate(1.0));
    }

    void Locate(double percent, out int segment, out float t)
    {
        double index = Math.Clamp(double.IsNaN(percent) ? 0 : percent, 0, 1) * (_sampleCount - 1);
        segment = Math.Min((int)index, _sampleCount - 2);
        t = (float)(index - segment);
    }

    SplineSample SampleAt(int segment, float t)
    {
        double percent = (segment + (double)t) / (_sampleCount - 1);
        return new SplineSample
        {
            Position = Vector3.Lerp(_positions[segment], _positions[segment + 1], t),
            Rotation = Quaternion.Slerp(_rotations[segment], _rotations[segment + 1], t),
            Percent = percent,
            Distance = (float)(percent * _length),
        };
    }

    void SearchChunk(int chunk, Vector3 p, ref float bestSq, ref int bestSegment, ref float bestT)
    {
        int first = chunk * ChunkSegments;
        int end = Math.Min(first + ChunkSegments, _sampleCount - 1);
        for (int s = first; s < end; s++)
        {
            var a = _positions[s];
            var ab = _positions[s + 1] - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) * _inverseSegmentLengthSquared[s], 0f, 1f);
            float dsq = Vector3.DistanceSquared(p, a + ab * t);
            if (dsq < bestSq)
            {
                bestSq = dsq;
                bestSegment = s;
                bestT = t;
            }
        }
    }

    int NearestChunk(Vector3 p)
    {
        int best = 0;
        float bestSq = float.PositiveInfinity;
        for (int c = 0; c < _chunks.Length; c++)
        {
            float dsq = Vector3.DistanceSquared(_chunks[c].Center, p);
            if (dsq < bestSq)
            {
                bestSq = dsq;
                best = c;
            }
        }
        return best;
    }

    static float LowerBoundSquared(Sphere sphere, Vector3 p)
    {
        float gap = Vector3.Distance(sphere.Center, p) - sphere.Radius;
        return gap > 0f ? gap * gap : 0f;
    }
}
