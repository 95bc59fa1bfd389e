using System.Numerics;

namespace DashDerby.Engine;

/// <summary>How <see cref="Overlay"/> draws a label: font, size in pixels, colour, placement in its rectangle, colour tags, an optional background and outline.</summary>
public sealed class TextStyle
{
    /// <summary>The typeface; null uses <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>Letter height in overlay pixels.</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Text colour outside colour tags.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>Placement of the text in the label's rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether &lt;color=…&gt; tags are interpreted (otherwise shown as typed).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Shift of the text inside its rectangle, overlay pixels (y down).</summary>
    public Vector2 ContentOffset { get; set; }

    /// <summary>A texture stretched behind the label's rectangle, or null.</summary>
    public Texture2D? Background { get; set; }

    /// <summary>Outline colour; fully transparent (the default) draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in overlay pixels.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>A copy with the same values.</summary>
    public TextStyle Clone() => (TextStyle)MemberwiseClone();
}
