using Raylib_cs;
using EngineTexture = DashDerby.Engine.Texture2D;

namespace DashDerby.Render;

/// <summary>
/// Small point-sampled, clamped textures (the racers' skins) side by side in one GPU texture, so
/// objects that differ only in such a texture still share one draw call: each instance names its
/// cell. On a software rasteriser a draw call costs about as much as a few hundred triangles.
/// A texture's cell is refreshed when its version changes and freed once it is unused for a while.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>The side of a cell in pixels: the only texture size the atlas takes.</summary>
    public const int CellSize = 32;

    /// <summary>Cells per row and per column.</summary>
    public const int Grid = 16;

    sealed class Cell
    {
        public int Index, Version, LastUsedFrame;
    }

    readonly Dictionary<EngineTexture, Cell> _cells = new(ReferenceEqualityComparer.Instance);
    readonly Stack<int> _free = new(Enumerable.Range(0, Grid * Grid).Reverse());
    readonly List<EngineTexture> _stale = new();
    readonly byte[] _bytes = new byte[CellSize * CellSize * 4];

    public TextureAtlas()
    {
        var image = Raylib.GenImageColor(CellSize * Grid, CellSize * Grid, Raylib_cs.Color.Blank);
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>The cell holding <paramref name="texture"/>, placed or refreshed now; false when the texture does not fit or every cell is taken.</summary>
    public bool TryPlace(EngineTexture texture, int frame, out int index)
    {
        index = -1;
        if (texture.Width != CellSize || texture.Height != CellSize || texture.Filter != Engine.TextureFilter.Point || texture.Repeat) return false;
        if (!_cells.TryGetValue(texture, out var cell))
        {
            if (_free.Count == 0) return false;
            cell = new Cell { Index = _free.Pop(), Version = texture.Version - 1 };
            _cells.Add(texture, cell);
        }
        if (cell.Version != texture.Version) Upload(texture, cell);
        cell.LastUsedFrame = frame;
        index = cell.Index;
        return true;
    }

    unsafe void Upload(EngineTexture texture, Cell cell)
    {
        cell.Version = texture.Version;
        Colors.ToRgba(texture.Pixels, _bytes);
        var rect = new Rectangle(cell.Index % Grid * CellSize, cell.Index / Grid * CellSize, CellSize, CellSize);
        fixed (byte* p = _bytes) Raylib.UpdateTextureRec(Texture, rect, p);
    }

    /// <summary>Frees the cells of textures not used since <paramref name="before"/>.</summary>
    public void ReleaseUnusedSince(int before)
    {
        _stale.Clear();
        foreach (var (t, cell) in _cells)
            if (cell.LastUsedFrame < before) _stale.Add(t);
        foreach (var t in _stale)
            if (_cells.Remove(t, out var cell)) _free.Push(cell.Index);
        _stale.Clear();
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
