using DashDerby.Engine;

namespace DashDerby.Game;

// Reading blocky levels from a picture: cut the level-th framed rectangle out of a map and
// turn its pixels into tiles with corner flags. Pixels are addressed (x, y) with y counted
// from the top row; colour lists are in the engine's order, rows from the bottom.
public static partial class A
{
    static readonly Vector2Int[] TileRing =
    {
        new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1),
    };

    public static int TexGetIdx(int x, int y, int w, int h) => x + (h - 1 - y) * w;

    static bool SameCol(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 9.9999994e-11f;
    }

    // The pixels inside the one-pixel frame of the level-th rectangle drawn in borderCol
    // (numbered from 1 in reading order, row 0 not scanned), or null with size (0, 0).
    public static Color[]? TexGetLevelColors(Texture2D tex, Color borderCol, int level, out Vector2Int size)
    {
        var colors = tex.GetPixels();
        int w = tex.Width, h = tex.Height, found = 0;
        for (int y = 1; y < h;)
        {
            int rowStep = 1;
            for (int x = 0; x < w;)
            {
                if (!SameCol(colors[TexGetIdx(x, y, w, h)], borderCol))
                {
                    x++;
                    continue;
                }
                var run = TexGetRectSize(x, y, w, h, colors);
                if (++found == level) return Inside(colors, w, h, x, y, run, out size);
                if (rowStep == 1) rowStep = run.Y + 1;
                x += run.X + 1;
            }
            y += rowStep;
        }
        size = new Vector2Int(0, 0);
        return null;
    }

    // A frame too small to have an inside gives an empty area.
    static Color[] Inside(Color[] colors, int w, int h, int x, int y, Vector2Int run, out Vector2Int size)
    {
        int aw = System.Math.Max(run.X - 2, 0), ah = System.Math.Max(run.Y - 2, 0);
        size = new Vector2Int(aw, ah);
        var r = new Color[aw * ah];
        for (int j = 0; j < ah; j++)
            for (int i = 0; i < aw; i++)
                r[TexGetIdx(i, j, aw, ah)] = colors[TexGetIdx(x + 1 + i, y + 1 + j, w, h)];
        return r;
    }

    // How many pixels of the colour at (x, y) run right from x and down from y.
    public static Vector2Int TexGetRectSize(int x, int y, int w, int h, Color[] colors)
    {
        var c = colors[TexGetIdx(x, y, w, h)];
        int rw = 0, rh = 0;
        while (x + rw < w && SameCol(colors[TexGetIdx(x + rw, y, w, h)], c)) rw++;
        while (y + rh < h && SameCol(colors[TexGetIdx(x, y + rh, w, h)], c)) rh++;
        return new Vector2Int(rw, rh);
    }

    // A tile for every pixel that is filled or has a corner flag set. In corner mode a filled
    // pixel flags a corner when any of its three pixels there is filled, an empty pixel when
    // both side pixels are; otherwise a filled pixel needs a side pixel and an empty one all three.
    public static List<LevelTile> TexGetTiles(Color[] colors, Vector2Int size, Color emptyCol, bool isCorner)
    {
        int w = size.X, h = size.Y;
        var tiles = new List<LevelTile>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool body = Filled(x, y);
                var flags = new bool[5];
                flags[0] = body;
                bool any = body;
                for (int k = 0; k < 4; k++)
                {
                    bool o1 = Filled(x + TileRing[2 * k].X, y + TileRing[2 * k].Y);
                    bool dg = Filled(x + TileRing[2 * k + 1].X, y + TileRing[2 * k + 1].Y);
                    bool o2 = Filled(x + TileRing[(2 * k + 2) % 8].X, y + TileRing[(2 * k + 2) % 8].Y);
                    bool flag = isCorner
                        ? (body ? o1 || dg || o2 : o1 && o2)
                        : (body ? o1 || o2 : o1 && dg && o2);
                    flags[k + 1] = flag;
                    any |= flag;
                }
                if (any) tiles.Add(new LevelTile(new Vector2Int(x, y), flags));
            }
        return tiles;

        bool Filled(int px, int py)
        {
            if (px < 0 || py < 0 || px >= w || py >= h) return false;
            int i = TexGetIdx(px, py, w, h);
            return i < colors.Length && !SameCol(colors[i], emptyCol);
        }
    }
}
