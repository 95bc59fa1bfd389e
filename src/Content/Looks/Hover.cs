using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>Turns about the vertical axis and bobs up and down (pick-ups, the podium's stars).</summary>
public sealed class Hover : Behaviour
{
    public float degreesPerSecond = 120f;
    public float bob = 0.15f;

    Vector3 _rest;
    float _phase;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _phase = _rest.X * 1.7f + _rest.Z * 0.3f;
    }

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0f, degreesPerSecond * Time.DeltaTime, 0f));
        Transform.LocalPosition = _rest + new Vector3(0f, bob * MathF.Sin(Time.GameTime * 3f + _phase), 0f);
    }
}
