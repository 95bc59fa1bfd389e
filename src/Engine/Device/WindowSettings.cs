namespace DashDerby.Engine;

/// <summary>
/// What the game asks of the desktop window: full screen or a client size in pixels. The game
/// writes a request; the windowed host applies it at the start of its next frame, when
/// <see cref="Version"/> has moved on; headless hosts have no window and ignore it. Hosts reset it
/// when they start.
/// </summary>
public static class WindowSettings
{
    /// <summary>The smallest client size a request may ask for; smaller sizes are raised to it.</summary>
    public static readonly Vector2Int MinimumSize = new(270, 480);

    /// <summary>Whether the window is asked to fill the screen.</summary>
    public static bool FullScreen { get; private set; }

    /// <summary>The client size asked for when not full screen, in pixels.</summary>
    public static Vector2Int Size { get; private set; }

    /// <summary>0 until the first request; grows with every request that changes something.</summary>
    public static int Version { get; private set; }

    /// <summary>Asks for full screen or a window of <paramref name="size"/> pixels (clamped to at least <see cref="MinimumSize"/>). A request equal to the last one changes nothing.</summary>
    public static void Request(bool fullScreen, Vector2Int size)
    {
        size = new Vector2Int(Math.Max(size.X, MinimumSize.X), Math.Max(size.Y, MinimumSize.Y));
        if (Version > 0 && fullScreen == FullScreen && size == Size) return;
        FullScreen = fullScreen;
        Size = size;
        Version++;
    }

    /// <summary>The window went full screen or back by itself (a key the host handles): the request follows it without being applied again.</summary>
    public static void Follow(bool fullScreen) => FullScreen = fullScreen;

    internal static void Reset()
    {
        FullScreen = false;
        Size = default;
        Version = 0;
    }
}
