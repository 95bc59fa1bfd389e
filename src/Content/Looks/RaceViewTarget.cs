using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>
/// What the race camera follows: the runner's camera target ahead on the path, slid sideways
/// toward the runner with a little lag. On a portrait screen the track is wider than the view,
/// so without this a runner steered to a kerb leaves the picture.
/// </summary>
public sealed class RaceViewTarget : Behaviour
{
    /// <summary>The camera target the runner keeps ahead of itself on the path.</summary>
    public Transform? aim;
    /// <summary>The runner.</summary>
    public Transform? runner;
    /// <summary>How much of the runner's sideways distance from the aim the view follows (0 to 1).</summary>
    public float share = 0.8f;
    /// <summary>Time constant of the sideways follow, in seconds.</summary>
    public float lag = 0.18f;

    float _offset;

    protected override void LateUpdate()
    {
        if (!aim.IsAlive()) return;
        var right = aim!.Right;
        float wanted = runner.IsAlive() ? System.Numerics.Vector3.Dot(runner!.Position - aim.Position, right) * share : 0f;
        _offset += (wanted - _offset) * (1f - MathF.Exp(-Time.DeltaTime / MathF.Max(lag, 1e-3f)));
        Transform.Position = aim.Position + right * _offset;
        Transform.Rotation = aim.Rotation;
    }
}
