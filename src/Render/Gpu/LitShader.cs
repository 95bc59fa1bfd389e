using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// The surface shader, compiled for one <see cref="LitVariant"/>: every mesh is drawn instanced
/// through it. The per-instance colour rides in the unused last column of each instance's
/// transform (affine transforms always have 0, 0, 0, 1 there), so objects of different colours
/// still share one draw call. Lighting: one directional light, ambient, emission, exponential
/// fog, which closes in completely over the last quarter before the far plane; the uv transform scrolls and tiles the texture per draw. Drawn through <see cref="InstancedPass"/>.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string VertexSource = @"
in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
in mat4 instanceTransform;
uniform mat4 mvp;
uniform vec4 uvTransform;
out vec3 fragPos; out vec4 fragColor;
#ifdef TEXTURED
out vec2 fragTexCoord;
#endif
#ifndef FLAT
out vec3 fragNormal;
#endif
#ifdef ATLAS
flat out vec2 fragCell;
#endif
void main() {
    mat4 m = instanceTransform;
    vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
#ifdef ATLAS
    fragCell = vec2(mod(tint.a, ATLAS_GRID), floor(tint.a / ATLAS_GRID));
    tint.a = 1.0;
#endif
    m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
    vec4 wp = m * vec4(vertexPosition, 1.0);
    fragPos = wp.xyz;
#ifndef FLAT
    // The inverse transpose of the model's 3x3 part is its cofactor matrix over its determinant;
    // only the determinant's sign matters once the normal is normalised (mirrored parts flip).
    vec3 c0 = m[0].xyz, c1 = m[1].xyz, c2 = m[2].xyz;
    vec3 n = mat3(cross(c1, c2), cross(c2, c0), cross(c0, c1)) * vertexNormal;
    fragNormal = normalize(dot(c0, cross(c1, c2)) < 0.0 ? -n : n);
#endif
#ifdef TEXTURED
    fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
#endif
    fragColor = vertexColor * tint;
    gl_Position = mvp * wp;
}";

    const string FragmentSource = @"
in vec3 fragPos; in vec4 fragColor;
#ifdef TEXTURED
in vec2 fragTexCoord;
uniform sampler2D texture0;
#endif
#ifdef ATLAS
flat in vec2 fragCell;
#endif
#ifndef FLAT
in vec3 fragNormal;
#endif
uniform vec4 colDiffuse;
uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient;
uniform vec3 viewPos; uniform vec3 fogColor; uniform float fogDensity; uniform float fogFar;
uniform float emission; uniform float unlit; uniform float alphaCut;
out vec4 finalColor;
void main() {
#ifdef FLAT
    // The slope of the position across the screen lies in the triangle's plane, and a face the
    // camera sees points towards it.
    vec3 normal = normalize(cross(dFdx(fragPos), dFdy(fragPos)));
    if (dot(normal, viewPos - fragPos) < 0.0) normal = -normal;
#else
    vec3 normal = normalize(fragNormal);
#endif
#ifdef ATLAS
    // Clamped to the cell's outer texel centres, as the texture's own clamp would.
    vec2 uv = (clamp(fragTexCoord, vec2(0.5 / ATLAS_CELL), vec2(1.0 - 0.5 / ATLAS_CELL)) + fragCell) / ATLAS_GRID;
    vec4 albedo = texture(texture0, uv) * colDiffuse * fragColor;
#elif defined(TEXTURED)
    vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
#else
    vec4 albedo = colDiffuse * fragColor;
#endif
#ifdef CUT_ALPHA
    if (albedo.a < alphaCut) discard;
#endif
    float diff = max(dot(normal, -lightDir), 0.0);
    vec3 lit = albedo.rgb * (ambient + lightColor * diff + emission);
    vec3 rgb = mix(lit, albedo.rgb, unlit);
    // Over the last quarter before the far plane the fog closes in completely, so nothing pops
    // in or out there (a far plane of 0: no fog).
    float dist = length(viewPos - fragPos);
    float edge = fogFar > 0.0 ? smoothstep(0.75 * fogFar, fogFar, dist) : 0.0;
    float fog = max(1.0 - exp(-fogDensity * dist), edge);
    finalColor = vec4(mix(rgb, fogColor, clamp(fog, 0.0, 1.0)), albedo.a);
}";

    readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogDensity, _fogFar, _emission, _unlit, _alphaCut, _uvTransform;
    // The per-draw values the program holds (GL starts every uniform at zero): a draw sends only
    // what differs from the one before it.
    Vector4 _uvSet;
    float _emissionSet, _unlitSet, _alphaCutSet;

    public LitShader(LitVariant variant)
    {
        string defines = "#version 330\n"
            + (variant.HasFlag(LitVariant.Textured) || variant.HasFlag(LitVariant.Atlas) ? "#define TEXTURED\n" : "")
            + (variant.HasFlag(LitVariant.CutsAlpha) ? "#define CUT_ALPHA\n" : "")
            + (variant.HasFlag(LitVariant.Flat) ? "#define FLAT\n" : "")
            + (variant.HasFlag(LitVariant.Atlas) ? $"#define ATLAS\n#define ATLAS_GRID {TextureAtlas.Grid}.0\n#define ATLAS_CELL {TextureAtlas.CellSize}.0\n" : "");
        Shader = Raylib.LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException($"The surface shader ({variant}) failed to compile.");
        InstanceLocation = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _fogFar = Raylib.GetShaderLocation(Shader, "fogFar");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _alphaCut = Raylib.GetShaderLocation(Shader, "alphaCut");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        // The material colour raylib would send with every draw is always white; the texture
        // sampler reads unit 0, GL's default.
        unsafe
        {
            Raylib.SetShaderValue(Shader, Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], Vector4.One, ShaderUniformDataType.Vec4);
        }
    }

    public Shader Shader { get; }

    /// <summary>The first of the four attribute locations of the per-instance matrix.</summary>
    public int InstanceLocation { get; }

    /// <summary>The frame's eye, light, fog and far plane (the rest of the record is not read).</summary>
    public void SetFrame(in DrawRecording.FrameRecord f)
    {
        Raylib.SetShaderValue(Shader, _lightDir, Vector3.Normalize(f.LightDir), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, f.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, f.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, f.ViewPos, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, f.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, f.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogFar, f.FogDensity > 0f ? f.FarClip : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Binds the program with the frame's view-projection (raylib's layout, as <c>Rlgl.GetMatrixProjection</c> gives it).</summary>
    public unsafe void Use(in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
    }

    /// <summary>Binds the draw's texture to unit 0 and sends the uniforms that changed; the program must be in use.</summary>
    public unsafe void SetDraw(in DrawSurface s)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(s.Texture.Id);
        Send(_uvTransform, ref _uvSet, s.UvTransform, ShaderUniformDataType.Vec4);
        Send(_emission, ref _emissionSet, s.Emission, ShaderUniformDataType.Float);
        Send(_unlit, ref _unlitSet, s.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Send(_alphaCut, ref _alphaCutSet, s.AlphaCut, ShaderUniformDataType.Float);
    }

    static unsafe void Send<T>(int location, ref T held, T value, ShaderUniformDataType type) where T : unmanaged, IEquatable<T>
    {
        if (value.Equals(held)) return;
        Rlgl.SetUniform(location, &value, (int)type, 1);
        held = value;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
