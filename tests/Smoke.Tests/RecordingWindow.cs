using DashDerby.Engine.Hosting;
using DashDerby.Render;
using Raylib_cs;

namespace DashDerby.Smoke.Tests;

/// <summary>A small real window whose presenter records every 3D draw call, for tests that run frames by hand and read what was drawn.</summary>
internal static class RecordingWindow
{
    public static void Run(string title, Action<GameHost, DrawRecording> test)
    {
        var host = GameHost.Start(new HostOptions());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(96, 96, title);
        var presenter = new RaylibPresenter { Recording = new DrawRecording() };
        try
        {
            host.Presenter = presenter;
            test(host, presenter.Recording);
        }
        finally
        {
            host.Presenter = null;
            presenter.Dispose();
            Raylib.CloseWindow();
        }
    }
}
