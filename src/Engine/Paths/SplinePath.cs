using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// A smooth path through control points, the centre line racers follow. The control points are
/// in the owner's local space; the curve (a centripetal Catmull–Rom spline, which passes through
/// every point without loops or cusps) and every query result are in world space. Percent runs
/// 0 → 1 uniformly with distance along the path, so percents compare as progress.
/// <para>
/// <see cref="Rebuild"/> samples the curve at <see cref="SampleSpacing"/> and caches the samples;
/// queries then only read the cache. Call it after changing <see cref="Points"/>; a path that was
/// never built, was copied, or whose transform (or an ancestor's) moved since, rebuilds on its
/// next query by itself. Queries allocate nothing.
/// </para>
/// </summary>
public sealed partial class SplinePath : Component
{
    /// <summary>Default distance between cached samples, metres.</summary>
    public const float DefaultSampleSpacing = 0.5f;

    List<Vector3> _points = new();
    float _sampleSpacing = DefaultSampleSpacing;

    /// <summary>
    /// The control points in the owner's local space, in path order (at least two distinct ones).
    /// Changes take effect at the next <see cref="Rebuild"/>.
    /// </summary>
    public List<Vector3> Points => _points;

    /// <summary>
    /// Distance between cached samples, metres (default 0.5). Smaller is more exact on tight curves
    /// and costs memory and build time; the chord between samples strays from the curve by about
    /// spacing² / (8 × radius). Takes effect at the next build.
    /// </summary>
    public float SampleSpacing
    {
        get => _sampleSpacing;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Sample spacing must be a positive number of metres.");
            _sampleSpacing = value;
            _built = false;
        }
    }

    /// <summary>World length of the path in metres (builds the cache if needed).</summary>
    public float Length
    {
        get { EnsureBuilt(); return _length; }
    }

    /// <summary>Replaces the control points (local space) and rebuilds at once.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> localPoints)
    {
        _points.Clear();
        foreach (var p in localPoints) _points.Add(p);
        Rebuild();
    }

    /// <summary>
    /// Samples the curve through <see cref="Points"/> in world space and caches it. Called by the
    /// level loader right after copying a track, and by queries when the cache is stale.
    /// </summary>
    /// <exception cref="InvalidOperationException">fewer than two distinct control points.</exception>
    /// <exception cref="ArgumentException">a control point is not a finite vector.</exception>
    public void Rebuild()
    {
        BuildCurve(Transform.LocalToWorldMatrix);
        _builtVersion = Transform.Version;
        _built = true;
    }

    void EnsureBuilt()
    {
        if (!_built || _builtVersion != Transform.Version) Rebuild();
    }
}
