using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Engine.Hosting;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// The windowed frame loop. Opens a resizable window (60 frames per second at most, or uncapped), feeds
/// window input to the engine, runs <see cref="GameHost.RunFrame"/> with the measured frame
/// time until the window is closed, the game quits, or the requested screenshot frame is written,
/// then runs the application-quit calls and closes the window. The game's <see cref="WindowSettings"/>
/// requests are applied at the start of a frame. Sound plays through <see cref="RaylibAudioOutput"/>
/// when there is an audio device. Keys: F11 full screen, F3 the developer view, F12 a screenshot
/// into the user's pictures folder. With <see cref="WindowOptions.BaselineStats"/> the last frame
/// is followed by the same frames drawn by bare raylib calls: the 3D part alone, then the 3D
/// part and the 2D layers' quads.
/// </summary>
public static class WindowRunner
{
    /// <summary>Runs <paramref name="host"/> in a window. Returns 0 on a normal end, 1 when no display is available or a requested screenshot failed.</summary>
    public static int Run(GameHost host, WindowOptions options)
    {
        if (!DisplayProbe.IsDisplayAvailable(out var reason))
        {
            Log.Error($"Cannot open a window: {reason}.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSettings.MinimumSize.X, WindowSettings.MinimumSize.Y);
        Raylib.SetTargetFPS(options.Uncapped ? 0 : 60);
        WindowIcon.Apply();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var previousInput = Input.Source;
        var windowInput = options.Input is null ? new RaylibInput() : null;
        Input.Source = options.Input ?? windowInput!;
        var presenter = new RaylibPresenter();
        host.Presenter = presenter;
        var audio = RaylibAudioOutput.Open();
        AudioService.Output = audio;
        int exitCode = 0;
        try
        {
            exitCode = Loop(host, options, presenter, audio);
        }
        finally
        {
            host.Quit();
            AudioService.Output = null;
            audio?.Dispose();
            host.Presenter = null;
            Input.Source = previousInput;
            windowInput?.Dispose();
            presenter.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    static int Loop(GameHost host, WindowOptions options, RaylibPresenter presenter, RaylibAudioOutput? audio)
    {
        int shotFrame = options.ScreenshotPath is null ? -1 : Math.Max(1, options.Frames ?? 1);
        int lastFrame = options.Frames ?? int.MaxValue;
        int appliedSettings = 0;
        if (options.BaselineStats is not null)
        {
            presenter.Recording = new DrawRecording();
            presenter.UiRecording = new UiDrawRecording();
        }
        for (int frame = 1; !Raylib.WindowShouldClose() && !host.QuitRequested; frame++)
        {
            if (Raylib.IsWindowResized()) Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (frame == shotFrame) presenter.ScreenshotPath = options.ScreenshotPath;
            float dt = frame == 1 ? Time.HeadlessDeltaTime : Raylib.GetFrameTime();
            options.Stats?.BeginFrame();
            host.RunFrame(dt);
            // Read from the frame's own input sample, which keeps presses shorter than a frame.
            if (PressedThisFrame(Key.F11))
            {
                Raylib.ToggleBorderlessWindowed();
                WindowSettings.Follow(IsFullScreen);
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            }
            if (WindowSettings.Version != appliedSettings)
            {
                appliedSettings = WindowSettings.Version;
                ApplySettings();
            }
            if (PressedThisFrame(Key.F3)) DebugDraw.DeveloperView = !DebugDraw.DeveloperView;
            if (PressedThisFrame(Key.F12)) presenter.ScreenshotPath = Screenshot.UserPath();
            audio?.Update(dt);
            options.Stats?.EndFrame(presenter.DrawCalls, presenter.Triangles);
            if (frame == shotFrame) return presenter.ScreenshotWritten ? 0 : 1;
            if (frame >= lastFrame)
            {
                if (presenter.Recording is { } recording && options.BaselineStats is { } baseline)
                {
                    if (options.BaselineSceneStats is { } scene) BareReplay.Run(recording, null, scene);
                    BareReplay.Run(recording, new UiReplay(presenter.UiRecording!, presenter.GlyphShader), baseline);
                }
                return 0;
            }
        }
        return 0;
    }

    static bool PressedThisFrame(Key key) => Input.Raw.IsHeld(key) && !Input.RawPrevious.IsHeld(key);

    static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    // The game's window request: leave or enter full screen, then take the asked size as a window.
    static void ApplySettings()
    {
        if (WindowSettings.FullScreen != IsFullScreen) Raylib.ToggleBorderlessWindowed();
        if (!WindowSettings.FullScreen) Raylib.SetWindowSize(WindowSettings.Size.X, WindowSettings.Size.Y);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
