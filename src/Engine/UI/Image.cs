namespace DashDerby.Engine.UI;

/// <summary>
/// A rectangle of colour, optionally textured by a <see cref="Sprite"/>, optionally with
/// rounded corners, optionally filled only in part (<see cref="Type"/> Filled).
/// </summary>
public class Image : Graphic
{
    float _fillAmount = 1f;

    /// <summary>The picture; null draws plain colour.</summary>
    public Texture2D? Sprite { get; set; }

    /// <summary>Simple or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How the filled part grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The filled fraction, 0..1 (clamped); used when <see cref="Type"/> is Filled.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Which edge a horizontal or vertical fill starts at: 0 left/bottom, 1 right/top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill runs clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radius in canvas units (0: square corners); clamped to half the shorter side.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keep the sprite's width/height ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
