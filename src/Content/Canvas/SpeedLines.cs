using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// Thin white streaks that rush out toward the screen's edges once the runner is fast, more
/// opaque the faster it goes: with the widening view they make the fast band feel fast. They
/// stay clear of the middle of the picture, where the runner and the road ahead are.
/// </summary>
public sealed class SpeedLines : Behaviour
{
    /// <summary>Total speed from which the streaks show.</summary>
    public const float From = 13f;

    /// <summary>Total speed at which they are at their strongest.</summary>
    public const float Full = 21f;

    const int Count = 16;
    const float Inner = 560f, Outer = 1150f, Rush = 1400f, MostAlpha = 0.45f;

    readonly Image[] _streaks = new Image[Count];
    readonly float[] _angle = new float[Count], _radius = new float[Count];

    /// <summary>How strong the streaks are now, 0 to 1.</summary>
    public float Strength { get; private set; }

    /// <summary>Adds the streaks under <paramref name="parent"/> (the HUD).</summary>
    public static SpeedLines Build(Transform parent)
    {
        var node = Node(parent, "SpeedLines");
        var lines = node.SceneObject.AddComponent<SpeedLines>();
        var rnd = new Random(5);
        for (int i = 0; i < Count; i++)
        {
            var streak = Panel(node.Transform, "Streak" + i, new Color(1f, 1f, 1f, 0f), 4f);
            streak.RectTransform!.Pin(Center, Vector2.Zero, new Vector2(150f + 90f * (float)rnd.NextDouble(), 7f));
            lines._streaks[i] = streak;
            lines._angle[i] = (i + (float)rnd.NextDouble() * 0.6f) / Count * MathF.Tau;
            lines._radius[i] = Inner + (Outer - Inner) * (float)rnd.NextDouble();
        }
        return lines;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var runner = A.Player;
        float speed = runner.IsAlive() && GameController.State == GameState.Playing ? runner!.totalSpeed : 0f;
        Strength = Math.Clamp((speed - From) / (Full - From), 0f, 1f);
        float dt = Time.DeltaTime;
        for (int i = 0; i < Count; i++)
        {
            var s = _streaks[i];
            if (Strength <= 0f)
            {
                if (s.Color.A > 0f) s.Color = new Color(1f, 1f, 1f, 0f);
                continue;
            }
            _radius[i] += Rush * (0.5f + Strength) * dt;
            if (_radius[i] > Outer) _radius[i] = Inner + (_radius[i] - Outer) % 120f;
            float a = _angle[i];
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Drawn on the 1080 × 1920 column, stretched to its tall shape.
            s.RectTransform!.AnchoredPosition = new Vector2(dir.X * _radius[i] * 0.56f, dir.Y * _radius[i]);
            s.Transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(dir.Y, dir.X * 0.56f) * 180f / MathF.PI);
            float fade = 1f - (_radius[i] - Inner) / (Outer - Inner);
            s.Color = new Color(1f, 1f, 1f, MostAlpha * Strength * (0.3f + 0.7f * fade));
        }
    }
}
