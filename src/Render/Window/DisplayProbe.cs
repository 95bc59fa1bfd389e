namespace DashDerby.Render;

/// <summary>Whether a window can be opened at all: opening one without a display kills the process, so ask first.</summary>
public static class DisplayProbe
{
    /// <summary>True when a display server is reachable (on Linux: DISPLAY or WAYLAND_DISPLAY is set).</summary>
    public static bool IsDisplayAvailable(out string reason)
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)";
            return false;
        }
        reason = "";
        return true;
    }
}
