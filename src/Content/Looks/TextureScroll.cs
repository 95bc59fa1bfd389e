/*
 * Advances a material's texture offset every frame by a velocity in offset units per second,
 * idling when Start finds no renderer.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>Scrolls the texture of its renderer's own material (water ripples, speed-pad arrows).</summary>
public sealed class TextureScroll : Behaviour
{
    public Vector2 velocity = new(0f, 0.5f);

    Material? _material;

    protected override void Start() => _material = SceneObject.GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (_material is null) return;
        var o = _material.MainTextureOffset + velocity * Time.DeltaTime;
        // Subtracting the floor wraps both parts into 0 to 1, negative velocities included: -0.1
        // becomes 0.9.
        _material.MainTextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
