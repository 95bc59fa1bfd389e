using DashDerby.Content.Looks;
using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>
/// What a gate does for the eye when the player's runner passes it: the panel flashes, a burst of
/// sparks in the gate's colour flies off, the runner's figure swells or shrinks with the sign,
/// and a big change punches the camera (a shake and a kick of the view). As the camera nears
/// it, the panel and its number fade, so they never fill the screen while the runner passes.
/// The number goes sooner: the camera runs about 12 m behind and 8 m above the runner, so from
/// some 4.5 m before the gate the number stands, at near full strength, on the runner's place
/// label. It fades out from <see cref="NumberWholeAt"/> to <see cref="NumberGoneAt"/> metres
/// before the gate's line and stays out until the runner is back before it; at that point the
/// choice of gate is made.
/// </summary>
public sealed class GateFeedback : Behaviour
{
    /// <summary>A change at least this big punches the camera.</summary>
    public const float BigChange = 5f;

    /// <summary>Within this many metres of the camera (to the panel's middle) the panel starts to fade.</summary>
    public const float FadeFrom = 14f;

    /// <summary>At this distance it is faded out; the race camera runs about 7 m above a panel's middle.</summary>
    public const float FadeTo = 7.5f;

    /// <summary>The gate's panel.</summary>
    public MeshRenderer? panel;

    /// <summary>The gate's spark burst.</summary>
    public ParticleEffect? burst;

    /// <summary>The runner this many metres or more before the gate's line sees the number whole.</summary>
    public const float NumberWholeAt = 8f;

    /// <summary>From this many metres before the line (and past it) the number is not drawn.</summary>
    public const float NumberGoneAt = 5f;

    const float FlashTime = 0.3f, PanelEmission = 0.25f, FadedAlpha = 0.12f, PanelMiddle = 1.6f;

    InsideDoor? _door;
    float _flash;
    // The burst's colours, the panel's and white; the panel's is taken again at every pass.
    [NonSerialized] readonly Color[] _palette = [Color.White, Color.White];

    /// <summary>The panel's alpha share now (1 far from the camera).</summary>
    public float Visibility { get; private set; } = 1f;

    /// <summary>The number's alpha share now: the panel's, and nothing while the runner is at or past the gate.</summary>
    public float NumberVisibility { get; private set; } = 1f;

    /// <inheritdoc/>
    protected override void Start() => _door = GetComponent<InsideDoor>();

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (_door is null || !other.SceneObject.CompareTag(Tags.Player)) return;
        float amount = _door.amount;
        _flash = FlashTime;
        if (burst is not null && panel is not null)
        {
            _palette[0] = UiColors.Opaque(panel.Material.Color);
            burst.Palette = _palette;
            burst.Play();
        }
        other.SceneObject.GetComponent<FigurePunch>()?.Punch(amount > 0f ? 0.25f : -0.2f);
        if (MathF.Abs(amount) < BigChange) return;
        Engine.Camera.Main?.SceneObject.GetComponent<SpeedView>()?.Punch(amount > 0f ? 6f : -4f, 0.18f);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (panel is null) return;
        var cam = Engine.Camera.Main;
        var middle = Transform.Position + Transform.Up * PanelMiddle;
        float d = cam is null ? FadeFrom : System.Numerics.Vector3.Distance(cam.Transform.Position, middle);
        Visibility = Math.Clamp((d - FadeTo) / (FadeFrom - FadeTo), FadedAlpha, 1f);
        var m = panel.Material;
        var c = m.Color;
        m.Color = new Color(c.R, c.G, c.B, Visibility);
        // The big number fades with it, or it would fill the picture on its own.
        NumberVisibility = MathF.Min(Visibility, RunnerShare());
        if (_door?.text is { } number)
        {
            number.Color = number.Color with { A = NumberVisibility };
            number.OutlineColor = number.OutlineColor with { A = 0.85f * NumberVisibility };
        }
        _flash = MathF.Max(0f, _flash - Time.DeltaTime);
        m.Emission = PanelEmission + 0.75f * (_flash / FlashTime);
    }

    // 1 with the runner well before the gate's line, down to 0 as it reaches it, 0 past it.
    float RunnerShare()
    {
        var runner = A.Player;
        if (!runner.IsAlive()) return 1f;
        float ahead = System.Numerics.Vector3.Dot(Transform.Position - runner!.Transform.Position, Transform.Forward);
        return Math.Clamp((ahead - NumberGoneAt) / (NumberWholeAt - NumberGoneAt), 0f, 1f);
    }
}
