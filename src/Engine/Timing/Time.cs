namespace DashDerby.Engine;

/// <summary>
/// The frame clock. Read it from any callback. Inside a fixed step <see cref="DeltaTime"/> is
/// the fixed step (0.02 s); elsewhere it is the frame's scaled delta.
/// </summary>
public static class Time
{
    /// <summary>The physics step length, seconds of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Frame deltas are capped to this many seconds (a hitch does not teleport racers).</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>The exact frame length of headless hosts.</summary>
    public const float HeadlessDeltaTime = 1f / 60f;

    static float _timeScale = 1f;
    static float _frameDelta;

    /// <summary>Scaled seconds of this frame (the fixed step inside <see cref="Behaviour.FixedUpdate"/>).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    /// <summary>Unscaled seconds of this frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started (game time).</summary>
    public static float GameTime { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Frames begun since the host started (the first frame is 1).</summary>
    public static int FrameCount { get; private set; }

    /// <summary>True while the fixed steps of the frame run.</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>Multiplier of game time: 0 pauses, 1 is normal. Negative values are treated as 0.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = MathF.Max(0f, value);
    }

    /// <summary>Frames per second the windowed host aims for; 60 by default.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static float FixedAccumulator;

    /// <summary>
    /// How early a timer may call its length reached. Timers sum frame deltas in double, so the
    /// sum drifts by far less than this; the slack only absorbs the rounding of 1/60 itself
    /// (42 frames of 1/60 s make 0.7 s). A count-down kept by game code uses it too, to end on
    /// the frame the engine's timers would.
    /// </summary>
    public const double TimerTolerance = 1e-5;

    /// <summary>Whether a timer that has summed <paramref name="elapsed"/> seconds has run its <paramref name="length"/>.</summary>
    internal static bool TimerDone(double elapsed, float length) => elapsed >= length - TimerTolerance;

    internal static void Reset()
    {
        _timeScale = 1f;
        _frameDelta = 0f;
        UnscaledDeltaTime = 0f;
        GameTime = 0f;
        UnscaledTime = 0f;
        FrameCount = 0;
        InFixedStep = false;
        TargetFrameRate = 60;
        FixedAccumulator = 0f;
    }

    internal static void BeginFrame(float unscaledDelta)
    {
        unscaledDelta = System.Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        _frameDelta = unscaledDelta * _timeScale;
        GameTime += _frameDelta;
        FixedAccumulator += _frameDelta;
    }
}
