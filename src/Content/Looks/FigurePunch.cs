using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>
/// A short squash of a racer's figure: it swells after a speed-up and shrinks after a slow-down,
/// then springs back within a third of a second. Only the model root is scaled; the body and
/// its collider keep their size.
/// </summary>
public sealed class FigurePunch : Behaviour
{
    /// <summary>The figure's root (the racer's child 0).</summary>
    public Transform? model;

    /// <summary>Seconds a punch lasts.</summary>
    public const float Duration = 0.35f;

    float _left, _size;

    /// <summary>Starts a punch: growing by <paramref name="size"/> (a share, negative shrinks) and back.</summary>
    public void Punch(float size)
    {
        _size = size;
        _left = Duration;
    }

    /// <summary>The scale the figure has now.</summary>
    public float Scale => 1f + _size * MathF.Sin(MathF.PI * Math.Clamp(1f - _left / Duration, 0f, 1f));

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (model is null || _left <= 0f) return;
        _left = MathF.Max(0f, _left - Time.DeltaTime);
        model.LocalScale = new Vector3(_left > 0f ? Scale : 1f);
    }
}
