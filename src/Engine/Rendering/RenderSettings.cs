namespace DashDerby.Engine;

/// <summary>
/// Scene-wide look: ambient light, distance fog and the sky gradient. Reset to the defaults
/// whenever a new host starts; a scene builder sets its own values.
/// </summary>
public static class RenderSettings
{
    /// <summary>Light that reaches every surface regardless of the sun.</summary>
    public static Color AmbientLight { get; set; }

    /// <summary>Whether distant surfaces fade into <see cref="FogColor"/>; with fog on (any density above 0)
    /// they fade into it completely over the last quarter before the camera's far plane.</summary>
    public static bool Fog { get; set; }

    /// <summary>The colour surfaces fade into.</summary>
    public static Color FogColor { get; set; }

    /// <summary>Exponential fog density per metre: 0.002 halves the contrast at about 350 m.</summary>
    public static float FogDensity { get; set; }

    /// <summary>Sky colour straight up.</summary>
    public static Color SkyTopColor { get; set; }

    /// <summary>Sky colour at the horizon (and below it).</summary>
    public static Color SkyHorizonColor { get; set; }

    /// <summary>Restores the defaults: soft ambient, light fog, a blue sky.</summary>
    public static void Reset()
    {
        AmbientLight = new Color(0.42f, 0.45f, 0.52f);
        Fog = true;
        FogColor = new Color(0.78f, 0.88f, 0.97f);
        FogDensity = 0.0025f;
        SkyTopColor = new Color(0.33f, 0.62f, 0.95f);
        SkyHorizonColor = new Color(0.78f, 0.88f, 0.97f);
    }

    static RenderSettings() => Reset();
}
