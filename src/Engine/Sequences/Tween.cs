using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// A timed change of a value, advanced after the per-frame calls by scaled game time. A tween
/// with an owner object dies silently (no completion call) when that object is destroyed.
/// Start one with the static builders; chain <see cref="SetEase"/>, <see cref="SetDelay"/>,
/// <see cref="OnComplete"/>.
/// </summary>
public sealed class Tween
{
    readonly Action<float> _apply;
    Action? _onComplete;
    Action? _onUpdate;
    double _elapsed;
    double _delay;

    Tween(SceneObject? owner, float duration, Action<float> apply)
    {
        Owner = owner;
        Duration = MathF.Max(0f, duration);
        _apply = apply;
        SceneWorld.Current.Tweens.Add(this);
    }

    /// <summary>A tween kept to be started again and again (<see cref="RepeatedTween{T}"/>): made finished, and not scheduled until <see cref="Restart"/>.</summary>
    internal Tween(float duration, Action<float> apply)
    {
        Duration = MathF.Max(0f, duration);
        _apply = apply;
        IsPlaying = false;
    }

    /// <summary>The object the tween belongs to, if any.</summary>
    public SceneObject? Owner { get; private set; }

    /// <summary>In the scheduler's list: from the start until the scheduler drops it after it stopped playing.</summary>
    internal bool Scheduled;

    /// <summary>Length in seconds of scaled time.</summary>
    public float Duration { get; }

    /// <summary>The easing curve; <see cref="Ease.OutQuad"/> by default.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>True while running (not completed, not killed).</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True once it ran to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Waits this many seconds before starting.</summary>
    public Tween SetDelay(float seconds) { _delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Called once when the tween reaches its end (not when killed).</summary>
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Called after every update of the value.</summary>
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and calls the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying) return;
        if (complete) Finish();
        IsPlaying = false;
    }

    /// <summary>Starts a kept tween from its beginning for <paramref name="owner"/>, as a newly made one would; it must not be playing.</summary>
    internal void Restart(SceneObject? owner)
    {
        Owner = owner;
        _elapsed = 0;
        IsComplete = false;
        IsPlaying = true;
        // A tween killed since the last frame is still in the list: it stays there, so it is never advanced twice in a frame.
        if (!Scheduled) SceneWorld.Current.Tweens.Add(this);
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying) return;
        if (Owner is not null && Owner.IsDestroyed) { IsPlaying = false; return; }
        double step = dt;
        if (_delay > 0)
        {
            _delay -= step;
            if (_delay > Time.TimerTolerance) return;
            step = System.Math.Max(0, -_delay);
            _delay = 0;
        }
        _elapsed += step;
        if (Time.TimerDone(_elapsed, Duration)) { Finish(); return; }
        _apply(Easing.Evaluate(Ease, (float)(_elapsed / Duration)));
        _onUpdate?.Invoke();
    }

    void Finish()
    {
        IsPlaying = false;
        IsComplete = true;
        _apply(1f);
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }

    /// <summary>Moves the transform's world y from its current value to <paramref name="endY"/>.</summary>
    public static Tween MoveY(Transform target, float endY, float duration)
    {
        float startY = target.Position.Y;
        return new Tween(target.SceneObject, duration, p =>
        {
            var pos = target.Position;
            pos.Y = Lerp(startY, endY, p);
            target.Position = pos;
        });
    }

    /// <summary>Moves the transform's world position to <paramref name="end"/>.</summary>
    public static Tween Move(Transform target, Vector3 end, float duration)
    {
        var start = target.Position;
        return new Tween(target.SceneObject, duration, p => target.Position = Vector3.Lerp(start, end, p));
    }

    /// <summary>Turns the transform's world rotation to the Euler angles <paramref name="endDegrees"/> (shortest way).</summary>
    public static Tween RotateTo(Transform target, Vector3 endDegrees, float duration)
    {
        var start = target.Rotation;
        var end = Euler.ToQuaternion(endDegrees);
        return new Tween(target.SceneObject, duration, p => target.Rotation = Quaternion.Slerp(start, end, p));
    }

    /// <summary>
    /// Shakes the local scale around its current value: <paramref name="vibrato"/> swings per
    /// second of decreasing size, starting at ± <paramref name="strength"/>, back to the start at the end.
    /// </summary>
    public static Tween ShakeScale(Transform target, float duration, float strength = 1f, int vibrato = 10)
    {
        var start = target.LocalScale;
        float swings = MathF.Max(1, vibrato) * MathF.Max(duration, 0.01f);
        return new Tween(target.SceneObject, duration, p =>
        {
            float amount = p >= 1f ? 0f : strength * (1f - p) * MathF.Sin(p * swings * 2f * MathF.PI);
            target.LocalScale = start + new Vector3(amount);
        }).SetEase(Ease.Linear);
    }

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tween Number(float from, float to, float duration, Action<float> onValue, SceneObject? owner = null) =>
        new Tween(owner, duration, p => onValue(Lerp(from, to, p))).SetEase(Ease.Linear);

    /// <summary>The value between <paramref name="a"/> and <paramref name="b"/> at <paramref name="p"/>, as every tween here moves a number: it lands exactly on b at p = 1, where a + (b - a) * p can miss it by a rounding step.</summary>
    public static float Lerp(float a, float b, float p) => a * (1f - p) + b * p;

    /// <summary>Kills every tween of the object (no completion calls).</summary>
    public static void KillAll(SceneObject owner) => SceneWorld.Current.Tweens.KillOwnedBy(owner);
}
