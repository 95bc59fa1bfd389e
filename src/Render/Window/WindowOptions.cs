using DashDerby.Engine;

namespace DashDerby.Render;

/// <summary>How <see cref="WindowRunner"/> opens the window and when it stops.</summary>
public sealed record WindowOptions
{
    /// <summary>Initial client width in pixels (portrait by default).</summary>
    public int Width { get; init; } = 540;

    /// <summary>Initial client height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>The window title.</summary>
    public string Title { get; init; } = "DashDerby";

    /// <summary>When set, frame <see cref="Frames"/> (or the first frame) is written to this PNG file and the window closes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where the game's input comes from; the window's mouse and keyboard when null (an autopilot for demos).</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Stop after this many frames (the screenshot frame when <see cref="ScreenshotPath"/> is set).</summary>
    public int? Frames { get; init; }

    /// <summary>Draw as fast as the machine allows instead of at most 60 frames per second (measurements).</summary>
    public bool Uncapped { get; init; }

    /// <summary>When set, every whole frame (logic, drawing and the buffer swap) is recorded here.</summary>
    public DashDerby.Engine.Hosting.FrameStats? Stats { get; init; }

    /// <summary>
    /// When set, the run's 3D draw calls and 2D quads are recorded and, once the last frame is
    /// done, drawn again by <see cref="BareReplay"/> in the same window; those frames are recorded here.
    /// </summary>
    public DashDerby.Engine.Hosting.FrameStats? BaselineStats { get; init; }

    /// <summary>
    /// With <see cref="BaselineStats"/>: the recorded 3D draw calls alone are drawn again first,
    /// and those frames are recorded here (what the 2D layers cost in bare raylib is the difference).
    /// </summary>
    public DashDerby.Engine.Hosting.FrameStats? BaselineSceneStats { get; init; }
}
