/*
 * Keeps one staging byte array and one GPU texture per source: the constructor allocates both, and
 * Refresh refills the array and sends it again only when the source's version differs from the
 * stored one.
 */
using Raylib_cs;
using EngineTexture = DashDerby.Engine.Texture2D;

namespace DashDerby.Render;

/// <summary>An engine texture on the GPU: uploaded as RGBA8, row 0 first (the engine's bottom row), so uv (0, 0) is the bottom-left pixel; updated in place when the version changes.</summary>
internal sealed class GpuTexture : IDisposable
{
    byte[] _bytes;

    public GpuTexture(EngineTexture source)
    {
        Source = source;
        // Four bytes per pixel, so a 32 by 32 source takes 4096; Refresh reuses this array at the
        // same size.
        _bytes = new byte[source.Width * source.Height * 4];
        Fill();
        // The blank image only gives the GPU texture its size and RGBA8 format; UpdatePixels then
        // overwrites its contents.
        var image = Raylib.GenImageColor(source.Width, source.Height, Raylib_cs.Color.Blank);
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        UpdatePixels();
        // Filter and wrap are read only here; Refresh carries over pixels alone.
        Raylib.SetTextureFilter(Texture, source.Filter == Engine.TextureFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Version = source.Version;
    }

    public EngineTexture Source { get; }
    public Texture2D Texture { get; }
    public int Version { get; private set; }
    public int LastUsedFrame { get; set; }

    public void Refresh()
    {
        if (Version == Source.Version) return;
        Version = Source.Version;
        Fill();
        UpdatePixels();
    }

    void Fill()
    {
        Colors.ToRgba(Source.Pixels, _bytes);
    }

    unsafe void UpdatePixels()
    {
        // Pinned so the garbage collector cannot move the array while native code reads it.
        fixed (byte* p = _bytes) Raylib.UpdateTexture(Texture, p);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
