using DashDerby.Engine;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>Writes the frame being drawn to a PNG file (raylib's own screenshot call drops the directory part of the path).</summary>
internal static class Screenshot
{
    /// <summary>Call after everything is drawn and before the frame ends. Creates the folder; returns false (and logs) on failure.</summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot written: {full}");
            else Log.Error($"Screenshot could not be written: {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>A new file name in the user's pictures folder (or the data folder when there is none).</summary>
    public static string UserPath()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "DashDerby", "Screenshots");
        return Path.Combine(folder, $"DashDerby-{DateTime.Now:yyyyMMdd-HHmmss}.png");
    }
}
