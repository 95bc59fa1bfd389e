using Raylib_cs;
using EngineMesh = DashDerby.Engine.Mesh;
using EngineTexture = DashDerby.Engine.Texture2D;

namespace DashDerby.Render;

/// <summary>
/// GPU copies of engine meshes and textures, made on first use and refreshed when their
/// version changes. Copies unused for a while (objects of an unloaded scene) are freed.
/// </summary>
internal sealed class GpuCache : IDisposable
{
    /// <summary>
    /// The age must exceed this, and sweeps run only every 120 frames: a copy last used in frame 10
    /// survives the sweep at 600 (age 590) and goes at 720 (age 710).
    /// </summary>
    const int UnusedFramesBeforeRelease = 600;

    readonly Dictionary<EngineMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<EngineTexture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    readonly List<object> _stale = new();
    int _frame;

    public Texture2D White { get; } = Rlgl.GetTextureIdDefault() is var id ? new Texture2D { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 } : default;

    /// <summary>Racer skins and other small point-sampled textures, shared by one draw call.</summary>
    public TextureAtlas Atlas { get; } = new();

    /// <summary>The frame counter the copies' last use is told in.</summary>
    public int Frame => _frame;

    /// <summary>Keep every copy until disposed (a recording of draw calls refers to them).</summary>
    public bool KeepAll { get; set; }

    public void BeginFrame()
    {
        _frame++;
        if (_frame % 120 == 0 && !KeepAll) ReleaseUnused();
    }

    public GpuMesh Mesh(EngineMesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(mesh);
            _meshes.Add(mesh, gpu);
        }
        else gpu.Refresh();
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    public Texture2D Texture(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (!_textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture(texture);
            _textures.Add(texture, gpu);
        }
        else gpu.Refresh();
        gpu.LastUsedFrame = _frame;
        return gpu.Texture;
    }

    void ReleaseUnused()
    {
        _stale.Clear();
        foreach (var (k, v) in _meshes)
            if (_frame - v.LastUsedFrame > UnusedFramesBeforeRelease) _stale.Add(k);
        foreach (var (k, v) in _textures)
            if (_frame - v.LastUsedFrame > UnusedFramesBeforeRelease) _stale.Add(k);
        foreach (var k in _stale)
        {
            if (k is EngineMesh m && _meshes.Remove(m, out var gm)) gm.Dispose();
            else if (k is EngineTexture t && _textures.Remove(t, out var gt)) gt.Dispose();
        }
        _stale.Clear();
        Atlas.ReleaseUnusedSince(_frame - UnusedFramesBeforeRelease);
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values) m.Dispose();
        foreach (var t in _textures.Values) t.Dispose();
        Atlas.Dispose();
        _meshes.Clear();
        _textures.Clear();
    }
}
