using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Draws glyphs of a distance-field atlas (<see cref="DistanceField"/>) with fill and outline in
/// one pass. The outline rides in what 2D quads do not use otherwise: the normal's direction
/// carries its colour (raylib makes normals unit length, so x over z packs the red and green
/// bytes, y over z the blue and alpha) and the position's depth its width in atlas pixels; so
/// labels with different outlines still share one draw call. Plain shapes on the atlas's white block come out
/// in their vertex colour, so they need no switch back to raylib's shader.
/// </summary>
internal sealed class GlyphShader : IDisposable
{
    const string VertexSource = @"#version 330
in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
uniform mat4 mvp;
out vec2 fragTexCoord; out vec4 fragColor; flat out vec4 outlineColor; flat out float outlineWidth;
vec2 unpack(float v) { v = round(v); float r = floor(v / 256.0); return vec2(r, v - r * 256.0) / 255.0; }
void main() {
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    outlineColor = vec4(unpack(vertexNormal.x / vertexNormal.z), unpack(vertexNormal.y / vertexNormal.z));
    outlineWidth = vertexPosition.z;
    gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
}";

    // Distances are in atlas pixels; their change across one window pixel sets the soft edge,
    // so the edge stays one pixel wide at every size the atlas is drawn at.
    static readonly string FragmentSource = @"#version 330
in vec2 fragTexCoord; in vec4 fragColor; flat in vec4 outlineColor; flat in float outlineWidth;
uniform sampler2D texture0;
out vec4 finalColor;
void main() {
    float d = (texture(texture0, fragTexCoord).a * 255.0 - 128.0) * " + (DistanceField.Spread / 127f).ToString("R", System.Globalization.CultureInfo.InvariantCulture) + @";
    float px = max(fwidth(d), 1e-4);
    float fill = clamp(d / px + 0.5, 0.0, 1.0) * fragColor.a;
    float rim = clamp((d + outlineWidth) / px + 0.5, 0.0, 1.0) * outlineColor.a * (1.0 - fill);
    float a = fill + rim;
    finalColor = vec4(a > 0.0 ? (fragColor.rgb * fill + outlineColor.rgb * rim) / a : fragColor.rgb, a);
}";

    public GlyphShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The glyph shader failed to compile.");
    }

    /// <summary>The compiled shader (raylib fills its mvp and texture as for its own).</summary>
    public Shader Shader { get; }

    /// <summary>
    /// An outline of <paramref name="color"/>, <paramref name="width"/> atlas pixels wide, as the
    /// glyph vertices carry it: x, y the normal's direction over its z of 1, z the depth (all zero
    /// when it would not show). Wider than the field's spread cannot show: it is cut there.
    /// </summary>
    public static Vector3 PackOutline(Raylib_cs.Color color, float width)
    {
        if (color.A == 0 || width <= 0f) return Vector3.Zero;
        return new Vector3(color.R * 256 + color.G, color.B * 256 + color.A, MathF.Min(width, DistanceField.Spread - 1f));
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
