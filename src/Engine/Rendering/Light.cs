namespace DashDerby.Engine;

/// <summary>
/// The sun: a directional light shining along its object's forward axis (+z of its transform).
/// The renderer uses the first active, enabled light; with none it lights from above-front.
/// </summary>
public sealed class Light : Component
{
    internal static readonly List<Light> All = new();

    /// <summary>Whether the light shines.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Colour of the light.</summary>
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);

    /// <summary>Brightness multiplier of <see cref="Color"/>.</summary>
    public float Intensity { get; set; } = 1f;

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => All.Remove(this);
}
