namespace DashDerby.Engine;

/// <summary>
/// A label in the world that always faces the camera (gate numbers, names over racers,
/// pop-ups): <see cref="Text"/> drawn centred on its object's position, <see cref="Size"/>
/// metres high, so it shrinks with distance. Drawn after the 3D scene, far labels first, over
/// the scene (not hidden behind objects); labels behind the camera are skipped.
/// </summary>
public sealed class WorldText : Component
{
    internal static readonly List<WorldText> All = new();

    string _text = "";

    /// <summary>Whether the label draws.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The text shown; colour tags as in UI text; null becomes empty.</summary>
    public string Text { get => _text; set => _text = value ?? ""; }

    /// <summary>Text colour; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Letter height in metres.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>The typeface; null uses <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>Outline colour; fully transparent draws none.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>Outline thickness as a fraction of the letter height.</summary>
    public float OutlineWidth { get; set; } = 0.06f;

    /// <summary>Whether the label draws now: enabled, live and on an active object.</summary>
    public bool IsActive => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => All.Remove(this);
}
