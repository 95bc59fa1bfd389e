using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// A ribbon left behind a moving object: the effects system records its position at the end of
/// each frame's per-frame calls (when it moved at least <see cref="MinVertexDistance"/>) and
/// forgets points older than <see cref="Time"/> seconds of scaled time. The renderer draws the
/// points as a camera-facing strip from <see cref="StartWidth"/> and <see cref="StartColor"/> at
/// the object to <see cref="EndWidth"/> and <see cref="EndColor"/> at the oldest point.
/// Deactivating the object clears the trail.
/// </summary>
public sealed class TrailRenderer : Component
{
    internal static readonly List<TrailRenderer> All = new();

    /// <summary>Whether new points are added (old ones still fade away).</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.4f;

    /// <summary>Width at the object, metres.</summary>
    public float StartWidth { get; set; } = 0.4f;

    /// <summary>Width at the oldest point, metres.</summary>
    public float EndWidth { get; set; }

    /// <summary>Colour at the object.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the oldest point (zero alpha fades the tail).</summary>
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Distance the object must move before a new point is added, metres.</summary>
    public float MinVertexDistance { get; set; } = 0.15f;

    /// <summary>At most this many points are kept (the oldest are dropped first).</summary>
    public int MaxPoints { get; set; } = 64;

    [NonSerialized] Vector3[] _points = [];
    [NonSerialized] float[] _times = [];
    [NonSerialized] int _start, _count;
    [NonSerialized] Vector3 _lastRecorded;
    [NonSerialized] bool _hasRecorded;

    /// <summary>Number of recorded points.</summary>
    public int PositionCount => _count;

    /// <summary>Recorded point <paramref name="index"/>, 0 the oldest, world metres.</summary>
    public Vector3 GetPosition(int index) => _points[(_start + index) % _points.Length];

    /// <summary>Seconds since point <paramref name="index"/> was recorded.</summary>
    public float GetAge(int index, float now) => now - _times[(_start + index) % _times.Length];

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        _count = 0;
        _hasRecorded = false;
    }

    /// <summary>Records the object's position at <paramref name="now"/> (scaled game time) and drops expired points.</summary>
    internal void Sample(float now)
    {
        int cap = System.Math.Max(2, MaxPoints);
        if (_points.Length != cap)
        {
            _points = new Vector3[cap];
            _times = new float[cap];
            _start = _count = 0;
        }
        while (_count > 0 && now - _times[_start] > Time)
        {
            _start = (_start + 1) % cap;
            _count--;
        }
        if (!Emitting) return;
        var p = Transform.Position;
        // The renderer joins the newest point to the object itself, so small moves need no point,
        // and an object that stands still lets its trail run out.
        if (_hasRecorded && Vector3.DistanceSquared(_lastRecorded, p) < MinVertexDistance * MinVertexDistance) return;
        _lastRecorded = p;
        _hasRecorded = true;
        if (_count == cap)
        {
            _start = (_start + 1) % cap;
            _count--;
        }
        int slot = (_start + _count) % cap;
        _points[slot] = p;
        _times[slot] = now;
        _count++;
    }

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => All.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnActiveChanged(bool active) => Clear();
}
