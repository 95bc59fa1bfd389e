namespace DashDerby.Engine;

/// <summary>Easing curves for tweens: the normalised time 0..1 maps to the progress 0..1 (back and elastic overshoot).</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Quadratic, starting slow.</summary>
    InQuad,
    /// <summary>Quadratic, ending slow (the default).</summary>
    OutQuad,
    /// <summary>Quadratic, slow at both ends.</summary>
    InOutQuad,
    /// <summary>Cubic, starting slow.</summary>
    InCubic,
    /// <summary>Cubic, ending slow.</summary>
    OutCubic,
    /// <summary>Cubic, slow at both ends.</summary>
    InOutCubic,
    /// <summary>Sine, starting slow.</summary>
    InSine,
    /// <summary>Sine, ending slow.</summary>
    OutSine,
    /// <summary>Sine, slow at both ends.</summary>
    InOutSine,
    /// <summary>Pulls back before moving.</summary>
    InBack,
    /// <summary>Overshoots and settles.</summary>
    OutBack,
    /// <summary>Bounces at the end.</summary>
    OutBounce,
    /// <summary>Springs past the end and settles.</summary>
    OutElastic,
}

/// <summary>Evaluates <see cref="Ease"/> curves.</summary>
public static class Easing
{
    /// <summary>The eased progress for the normalised time <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        const float back = 1.70158f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InBack: return (back + 1f) * t * t * t - back * t * t;
            case Ease.OutBack: return 1f + (back + 1f) * MathF.Pow(t - 1f, 3f) + back * MathF.Pow(t - 1f, 2f);
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutElastic:
                if (t is 0f or 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            default: return t;
        }
    }

    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
