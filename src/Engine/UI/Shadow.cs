using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>A drop shadow under the <see cref="Graphic"/> on the same object: a copy drawn first in <see cref="EffectColor"/>, shifted by <see cref="EffectDistance"/>.</summary>
public class Shadow : Component
{
    /// <summary>Whether the effect draws.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The shadow's colour.</summary>
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The shift in canvas units (x right, y up): (4, −4) falls to the lower right.</summary>
    public Vector2 EffectDistance { get; set; } = new(4f, -4f);

    /// <summary>Multiply the effect's alpha with the graphic's alpha (a fading label fades its shadow too).</summary>
    public bool UseGraphicAlpha { get; set; } = true;
}
