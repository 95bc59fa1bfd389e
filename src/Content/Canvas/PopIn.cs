using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.UI;

/// <summary>
/// A banner's entrance: each time it is shown it springs up from small, overshoots a little and
/// settles, then keeps a slow pulse, so a win or loss arrives with a beat rather than a cut. It
/// runs on unscaled time, so it moves on a paused screen too.
/// </summary>
public sealed class PopIn : Behaviour
{
    /// <summary>Seconds the entrance takes.</summary>
    public const float Duration = 0.45f;

    /// <summary>How much the pulse breathes after the entrance (a share of the size).</summary>
    public float pulse = 0.03f;

    float _t;

    /// <summary>The scale at <paramref name="t"/> seconds after the banner was shown.</summary>
    public static float ScaleAt(float t, float pulse)
    {
        if (t >= Duration) return 1f + pulse * MathF.Sin((t - Duration) * 4f);
        // An eased rise from 0.4 that overshoots by about 6 % before it settles ("ease out back").
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t / Duration - 1f;
        return 0.4f + 0.6f * (1f + c3 * u * u * u + c1 * u * u);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _t = 0f;
        Transform.LocalScale = new Vector3(ScaleAt(0f, pulse));
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        _t += Time.UnscaledDeltaTime;
        Transform.LocalScale = new Vector3(ScaleAt(_t, pulse));
    }
}
