using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Looks;

/// <summary>
/// The race lens: its field of view widens with the runner's total speed, so the fast band feels
/// faster than the start, and takes short punches on big speed changes (a kick of the view, out on
/// a speed-up and in on a slow-down, with a brief shake) that settle within half a second. The
/// shake draws from its own random numbers: a look must not move the race's seeded draws.
/// </summary>
public sealed class SpeedView : Behaviour
{
    /// <summary>The field of view at the starting speed, in degrees.</summary>
    public float baseFov = 62f;

    /// <summary>Degrees added per unit of total speed above the start's.</summary>
    public const float PerSpeed = 0.9f;

    /// <summary>The most the speed widens the view, in degrees.</summary>
    public const float MostWidening = 14f;

    const float StartSpeed = 8f, Settle = 6f;

    const float ShakeTime = 0.3f;

    readonly Random _random = new(16);
    Camera? _lens;
    float _kick, _widening, _shake, _shakeLeft;

    /// <summary>Kicks the view by <paramref name="degrees"/> (positive widens) and shakes the lens by up to <paramref name="shake"/> metres.</summary>
    public void Punch(float degrees, float shake)
    {
        _kick += degrees;
        _shake = shake;
        _shakeLeft = ShakeTime;
    }

    /// <summary>The widening the runner's speed gives now, in degrees.</summary>
    public float Widening => _widening;

    /// <inheritdoc/>
    protected override void Awake() => _lens = GetComponent<Camera>();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (_lens is null) return;
        var runner = A.Player;
        float wanted = runner.IsAlive() && GameController.State == GameState.Playing
            ? Math.Clamp((runner!.totalSpeed - StartSpeed) * PerSpeed, 0f, MostWidening)
            : _widening;
        float k = 1f - MathF.Exp(-2f * Time.DeltaTime);
        _widening += (wanted - _widening) * k;
        _kick *= MathF.Exp(-Settle * Time.DeltaTime);
        _lens.FieldOfView = baseFov + _widening + _kick;
        if (_shakeLeft <= 0f) return;
        _shakeLeft = MathF.Max(0f, _shakeLeft - Time.DeltaTime);
        float m = _shake * _shakeLeft / ShakeTime;
        Transform.LocalPosition = new System.Numerics.Vector3(Next() * m, Next() * m, 0f);
    }

    float Next() => (float)(_random.NextDouble() * 2.0 - 1.0);
}
