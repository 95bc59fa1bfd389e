using System.Runtime.InteropServices;

namespace DashDerby.Render;

/// <summary>
/// Hands the GL commands issued so far to the driver without waiting for them (glFlush). A
/// software rasteriser such as Mesa's llvmpipe shades none of a frame's pixels until its commands
/// are flushed, which is otherwise at the buffer swap: a frame flushed in parts is shaded on the
/// rasteriser's threads while this thread sets up the next part. Raylib does not wrap glFlush, so
/// it is taken from the system's GL library; where none is found, flushing does nothing.
/// </summary>
internal static unsafe class GpuFlush
{
    static readonly delegate* unmanaged<void> Flush = Load();

    public static void Now()
    {
        if (Flush != null) Flush();
    }

    static delegate* unmanaged<void> Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
