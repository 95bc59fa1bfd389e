/*
 * Animates a text object from its age alone: Start records the spawn position and schedules
 * removal, then Update derives height, scale and alpha afresh each frame. The object must
 * therefore be placed before Start runs, as later moves are overwritten.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Content.Looks;

/// <summary>A gain or loss pop-up: rises, swells a little, fades and removes itself.</summary>
public sealed class PopUpFloat : Behaviour
{
    public float rise = 1.6f;
    public float life = 0.9f;

    float _age;
    Vector3 _start;
    readonly List<Text> _labels = new();

    protected override void Start()
    {
        _start = Transform.Position;
        SceneObject.GetComponentsInChildren(_labels);
        SceneObject.Destroy(SceneObject, life);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        float t = Math.Clamp(_age / life, 0f, 1f);
        // Rises fast, then slows: halfway through life it has covered 0.75 of the rise.
        float ease = 1f - (1f - t) * (1f - t);
        Transform.Position = _start + new Vector3(0f, 2.3f + rise * ease, 0f);
        // The swell peaks at 1.35 when t is 1/6 and is over by 1/3.
        float s = 1f + 0.35f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 3f));
        Transform.LocalScale = new Vector3(s);
        float alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        foreach (var label in _labels)
        {
            var c = label.Color;
            label.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }
}
