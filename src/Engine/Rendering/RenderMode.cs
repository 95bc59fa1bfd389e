namespace DashDerby.Engine;

/// <summary>How a material's surface is blended with what lies behind it.</summary>
public enum RenderMode
{
    /// <summary>Solid; alpha ignored.</summary>
    Opaque = 0,
    /// <summary>Solid where alpha ≥ 0.5, invisible elsewhere.</summary>
    Cutout = 1,
    /// <summary>Blended by alpha, lighting fades too (fades out whole objects).</summary>
    Fade = 2,
    /// <summary>Blended by alpha with premultiplied colour (glass-like).</summary>
    Transparent = 3,
}
