namespace DashDerby.Engine;

public sealed partial class Material
{
    /// <summary>The property name of the main colour.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>
    /// The blend set-up as the standard shader keeps it: setting it writes the integer
    /// properties "_SrcBlend", "_DstBlend", "_ZWrite", the keywords "_ALPHATEST_ON",
    /// "_ALPHABLEND_ON", "_ALPHAPREMULTIPLY_ON" and the render queue; reading it looks at the queue and keywords.
    /// </summary>
    public RenderMode RenderMode
    {
        get
        {
            if (IsKeywordEnabled("_ALPHABLEND_ON")) return RenderMode.Fade;
            if (IsKeywordEnabled("_ALPHAPREMULTIPLY_ON")) return RenderMode.Transparent;
            if (IsKeywordEnabled("_ALPHATEST_ON")) return RenderMode.Cutout;
            return IsTransparent ? RenderMode.Fade : RenderMode.Opaque;
        }
        set
        {
            (int src, int dst, int zwrite, bool test, bool blend, bool premul, int queue) = value switch
            {
                RenderMode.Cutout => (1, 0, 1, true, false, false, 2450),
                RenderMode.Fade => (5, 10, 0, false, true, false, 3000),
                RenderMode.Transparent => (1, 10, 0, false, false, true, 3000),
                _ => (1, 0, 1, false, false, false, -1),
            };
            SetInt("_SrcBlend", src);
            SetInt("_DstBlend", dst);
            SetInt("_ZWrite", zwrite);
            SetKeyword("_ALPHATEST_ON", test);
            SetKeyword("_ALPHABLEND_ON", blend);
            SetKeyword("_ALPHAPREMULTIPLY_ON", premul);
            RenderQueue = queue;
        }
    }

    /// <summary>Sets a named integer property (stencil and blend settings).</summary>
    public void SetInt(string name, int value) => _ints[name] = value;

    /// <summary>A named integer property, or 0 when it was never set.</summary>
    public int GetInt(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Sets a named float property.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A named float property, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets a named colour; "_Color" is the main <see cref="Color"/>.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty) Color = value;
        else _colors[name] = value;
    }

    /// <summary>A named colour; "_Color" is the main <see cref="Color"/>; an unset one is transparent black.</summary>
    public Color GetColor(string name) =>
        name == ColorProperty ? Color : _colors.TryGetValue(name, out var v) ? v : Color.Clear;

    /// <summary>Whether a property of any kind with this name was set ("_Color" always exists).</summary>
    public bool HasProperty(string name) =>
        name == ColorProperty || _ints.ContainsKey(name) || _floats.ContainsKey(name) || _colors.ContainsKey(name);

    /// <summary>Switches a shader keyword on.</summary>
    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    /// <summary>Switches a shader keyword off.</summary>
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    /// <summary>Whether the keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    void SetKeyword(string keyword, bool on)
    {
        if (on) EnableKeyword(keyword);
        else DisableKeyword(keyword);
    }
}
