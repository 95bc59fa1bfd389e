using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>Which shader a run of 2D quads needs: plain shapes on the font atlas's white block look the same under both.</summary>
internal enum QuadShader
{
    Any,
    Default,
    Glyph,
}

/// <summary>
/// The one way the 2D layers (world labels, canvases, the overlay pass) reach raylib: runs of
/// textured quads of one colour (and one outline, for glyphs), placed through
/// <see cref="Transform"/> on the CPU, with the scissor and the shader switched only when a run
/// needs another. Switching is what splits raylib's batch, so shapes keep whichever shader is
/// on. With a <see cref="Recording"/> every run is also written down in window pixels.
/// </summary>
internal sealed class UiBatch : IDisposable
{
    readonly GlyphShader _glyphs = new();
    bool _glyphShaderOn, _open;
    float _depth;
    Rectangle? _scissor;
    int _corner;

    /// <summary>From the coordinates given to <see cref="Vertex"/> to window pixels (top left, y down).</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>When set, every frame's 2D runs are written here too.</summary>
    public UiDrawRecording? Recording { get; set; }

    /// <summary>The glyph shader, for a replay that draws the same runs.</summary>
    public GlyphShader Glyphs => _glyphs;

    public void BeginFrame()
    {
        Transform = Matrix3x2.Identity;
        Recording?.BeginFrame();
    }

    /// <summary>Draws what is batched and goes back to raylib's shader and no scissor, for anything drawn after the 2D layers.</summary>
    public void EndFrame()
    {
        End();
        if (_glyphShaderOn) Raylib.EndShaderMode();
        _glyphShaderOn = false;
        Clip(null);
        Recording?.EndFrame();
    }

    /// <summary>Clips what follows to a rectangle of window pixels (top left, y down), or stops clipping.</summary>
    public void Clip(Rectangle? screen)
    {
        if (SameClip(screen, _scissor)) return;
        End();
        _scissor = screen;
        if (screen is { } r) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        else Raylib.EndScissorMode();
    }

    /// <summary>Starts a run of quads on <paramref name="texture"/>: four <see cref="Vertex"/> calls per quad follow.</summary>
    /// <param name="outline">The glyph outline packed by <see cref="GlyphShader.PackOutline"/> (zero for none).</param>
    public void Begin(uint texture, QuadShader shader, Raylib_cs.Color color, Vector3 outline = default)
    {
        End();
        bool glyph = shader == QuadShader.Glyph || (shader == QuadShader.Any && _glyphShaderOn);
        if (glyph != _glyphShaderOn)
        {
            if (glyph) Raylib.BeginShaderMode(_glyphs.Shader);
            else Raylib.EndShaderMode();
            _glyphShaderOn = glyph;
        }
        Rlgl.Begin(DrawMode.Quads);
        // After Begin: Begin with a new draw mode starts a draw call on the default texture.
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(outline.X, outline.Y, 1f);
        _depth = glyph ? outline.Z : float.NaN;
        _open = true;
        _corner = 0;
        Recording?.BeginRun(texture, glyph, _scissor, color, outline);
    }

    /// <summary>One corner of the current quad, at <paramref name="p"/> (through <see cref="Transform"/>) with texture coordinate <paramref name="uv"/>.</summary>
    public void Vertex(Vector2 p, Vector2 uv)
    {
        // raylib may flush a full batch only between quads.
        if (_corner == 0) Rlgl.CheckRenderBatchLimit(4);
        _corner = (_corner + 1) & 3;
        var s = Vector2.Transform(p, Transform);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        if (float.IsNaN(_depth)) Rlgl.Vertex2f(s.X, s.Y);
        else Rlgl.Vertex3f(s.X, s.Y, _depth);
        Recording?.Add(s, uv);
    }

    /// <summary>An axis-aligned quad: <paramref name="rect"/> (in <see cref="Transform"/>'s space) showing <paramref name="uv"/> of the texture.</summary>
    public void Rect(Rectangle rect, Rectangle uv)
    {
        Vertex(new Vector2(rect.X, rect.Y), new Vector2(uv.X, uv.Y));
        Vertex(new Vector2(rect.X, rect.Y + rect.Height), new Vector2(uv.X, uv.Y + uv.Height));
        Vertex(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), new Vector2(uv.X + uv.Width, uv.Y + uv.Height));
        Vertex(new Vector2(rect.X + rect.Width, rect.Y), new Vector2(uv.X + uv.Width, uv.Y));
    }

    /// <summary>Whether two scissor states are the same (rectangles compared field by field, without boxing).</summary>
    public static bool SameClip(Rectangle? a, Rectangle? b) =>
        a is { } x ? b is { } y && x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height : b is null;

    void End()
    {
        if (!_open) return;
        Rlgl.End();
        _open = false;
    }

    public void Dispose() => _glyphs.Dispose();
}
