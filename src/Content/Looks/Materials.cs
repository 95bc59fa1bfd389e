using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>Shared material assets. Renderers that must differ make their own copies through <see cref="Renderer.Material"/>.</summary>
internal static class Materials
{
    public static Material Lit(Color color, string name = "Lit") => new("Standard") { Color = color, Name = name };

    public static Material Textured(Texture2D texture, string name) => new("Standard") { MainTexture = texture, Name = name };

    public static Material Unlit(Color color, string name = "Unlit") => new("Unlit") { Color = color, Name = name };

    /// <summary>A surface blended by alpha (water, gate panels, shadows).</summary>
    public static Material Fade(Color color, string name = "Fade", bool unlit = false) =>
        new(unlit ? "Unlit" : "Standard") { Color = color, Name = name, RenderMode = RenderMode.Fade };

    public static Material Glow(Color color, float emission, string name = "Glow") => new("Standard") { Color = color, Emission = emission, Name = name };
}
