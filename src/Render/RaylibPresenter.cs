using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Draws each frame into the open window, in this order: sky, 3D scene (meshes, particles,
/// trails, debug lines in the developer view), world labels, canvases, the overlay pass
/// (<see cref="GameHost.RunGuiPass"/>), the developer read-out, then a requested screenshot.
/// Only valid while <see cref="WindowRunner"/> keeps the window open.
/// </summary>
internal sealed class RaylibPresenter : IPresenter, IDisposable
{
    readonly GpuCache _gpu = new();
    readonly FontCache _fonts = new();
    readonly TextLayout _layout = new();
    readonly UiBatch _batch = new();
    readonly SceneRenderer _scene;
    readonly WorldTextPainter _worldText;
    readonly UiPainter _ui;
    readonly OverlayPainter _overlay;
    GameHost? _host;
    readonly Action _guiPass;

    public RaylibPresenter()
    {
        _scene = new SceneRenderer(_gpu);
        _worldText = new WorldTextPainter(_fonts, _layout, _batch);
        _ui = new UiPainter(_gpu, _fonts, _layout, _batch);
        _overlay = new OverlayPainter(_gpu, _fonts, _layout, _batch);
        _guiPass = () => _host?.RunGuiPass();
        TextMetrics.Measurer = _fonts;
    }

    /// <summary>When set, the next presented frame is written to this PNG file.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>
    /// When set, the 3D pass's draw calls are recorded into it from now on; uploaded meshes and
    /// textures are then kept until the window closes, so the recording can be drawn again.
    /// </summary>
    public DrawRecording? Recording
    {
        get => _scene.Recording;
        set
        {
            _scene.Recording = value;
            _gpu.KeepAll = value is not null;
        }
    }

    /// <summary>When set, the 2D layers' quads are recorded into it from now on (beside <see cref="Recording"/>).</summary>
    public UiDrawRecording? UiRecording
    {
        get => _batch.Recording;
        set => _batch.Recording = value;
    }

    /// <summary>The shader the recorded glyph runs were drawn with.</summary>
    public GlyphShader GlyphShader => _batch.Glyphs;

    /// <summary>3D draw calls of the last frame.</summary>
    public int DrawCalls => _scene.DrawCalls;

    /// <summary>3D triangles of the last frame.</summary>
    public int Triangles => _scene.Triangles;

    /// <inheritdoc/>
    public void Present(GameHost host)
    {
        _host = host;
        _gpu.BeginFrame();
        UseFontAtlasForShapes();
        Raylib.BeginDrawing();
        Rlgl.EnableBackfaceCulling();
        var camera = Camera.Main;
        Raylib.ClearBackground((camera?.BackgroundColor ?? RenderSettings.SkyHorizonColor).ToRaylib());
        if (camera is not null)
        {
            _scene.Draw(camera);
        }
        // Everything 2D is drawn in the element's own space, where mirroring may flip the winding.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _batch.BeginFrame();
        if (camera is not null) _worldText.Draw(camera);
        _ui.Draw();
        Overlay.RunPass(_overlay, _guiPass);
        _batch.EndFrame();
        if (DebugDraw.DeveloperView) DrawDeveloperReadout();
        if (ScreenshotPath is { } path)
        {
            ScreenshotPath = null;
            ScreenshotWritten = Screenshot.Save(path);
        }
        Raylib.EndDrawing();
        _host = null;
    }

    bool _shapesOnAtlas;

    // raylib's rectangles and gradients (sky, cut-out bands, carets) take the atlas's white
    // block too, for the same reason as the UI's plain images.
    void UseFontAtlasForShapes()
    {
        if (_shapesOnAtlas) return;
        _shapesOnAtlas = true;
        var font = _fonts.Get(null);
        if (font.HasWhiteBlock) Raylib.SetShapesTexture(font.Font.Texture, font.WhitePixel);
    }

    void DrawDeveloperReadout()
    {
        Raylib.DrawRectangle(4, 4, 190, 48, new Raylib_cs.Color(0, 0, 0, 150));
        Raylib.DrawFPS(10, 8);
        Raylib.DrawText(DrawCallText(), 10, 30, 18, Raylib_cs.Color.White);
    }

    // The draw-call text is rebuilt only when the number changes.
    int _shownCalls = -1;
    string _callText = "";

    string DrawCallText()
    {
        if (_shownCalls != _scene.DrawCalls)
        {
            _shownCalls = _scene.DrawCalls;
            _callText = $"draws {_shownCalls}";
        }
        return _callText;
    }

    public void Dispose()
    {
        if (TextMetrics.Measurer == _fonts) TextMetrics.Measurer = null;
        if (_shapesOnAtlas) Raylib.SetShapesTexture(_gpu.White, new Rectangle(0, 0, 1, 1));
        _scene.Dispose();
        _batch.Dispose();
        _gpu.Dispose();
        _fonts.Dispose();
    }
}
