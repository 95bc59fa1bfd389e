namespace DashDerby.Render;

/// <summary>
/// Whether Linux has anything to play sound on. Asking the audio library when there is none
/// makes the system's sound library print a screenful of errors on standard error, so look first:
/// a sound server's socket (PulseAudio, PipeWire) or an ALSA playback device.
/// </summary>
public static class AudioProbe
{
    /// <summary>True when a sound server or playback device exists (always true off Linux).</summary>
    public static bool IsDeviceLikely(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        if (runtime.Length > 0 && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*p").Any()) return true;
        reason = "no sound server socket and no playback device in /dev/snd";
        return false;
    }
}
