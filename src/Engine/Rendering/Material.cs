using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// How a surface looks: a colour multiplied with a main texture (scrolled by
/// <see cref="MainTextureOffset"/>, repeated by <see cref="MainTextureScale"/>), a blend mode
/// and named properties and keywords. An asset shared by every renderer that uses it; a
/// renderer's <see cref="Renderer.Material"/> makes the renderer its own copy. The renderer
/// reads the values every frame, so changes show at once.
/// </summary>
public sealed partial class Material
{
    readonly Dictionary<string, int> _ints;
    readonly Dictionary<string, float> _floats;
    readonly Dictionary<string, Color> _colors;
    readonly HashSet<string> _keywords;

    /// <summary>Creates a white material for the named shader ("Standard" is the lit surface; "Unlit" ignores light).</summary>
    public Material(string shader = "Standard")
    {
        Shader = shader;
        _ints = new Dictionary<string, int>(StringComparer.Ordinal);
        _floats = new Dictionary<string, float>(StringComparer.Ordinal);
        _colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        _keywords = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>Creates a copy of <paramref name="source"/> (every value, property and keyword; the texture is shared).</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        RenderQueue = source.RenderQueue;
        Emission = source.Emission;
        _ints = new Dictionary<string, int>(source._ints, StringComparer.Ordinal);
        _floats = new Dictionary<string, float>(source._floats, StringComparer.Ordinal);
        _colors = new Dictionary<string, Color>(source._colors, StringComparer.Ordinal);
        _keywords = new HashSet<string>(source._keywords, StringComparer.Ordinal);
    }

    /// <summary>A name for lookups ("starts with" searches) and debugging.</summary>
    public string Name { get; set; } = "Material";

    /// <summary>The shader's name: "Standard" (lit) or "Unlit".</summary>
    public string Shader { get; set; }

    /// <summary>Main colour, multiplied with the texture and the vertex colours; alpha counts in the blended modes.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The main texture, or null for plain colour.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Added to the uvs before sampling, in texture lengths (scrolling water and arrows change it every frame).</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Multiplies the uvs before the offset: (1, 4) repeats the texture four times along v.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Drawing order bucket: below 2500 drawn as solid, 3000 and above blended after all solid surfaces. −1 means the shader's default (solid).</summary>
    public int RenderQueue { get; set; } = -1;

    /// <summary>Light the surface gives off by itself, 0..1 (added to the lighting).</summary>
    public float Emission { get; set; }

    /// <summary>True when the surface is blended by alpha (render queue 3000 and above), drawn after the solid ones from far to near.</summary>
    public bool IsTransparent => RenderQueue >= 3000;

    /// <summary>A copy of this material.</summary>
    public Material Clone() => new(this);

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Shader})";
}
