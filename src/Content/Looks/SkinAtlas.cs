using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>
/// The layout of a racer skin: a 32 × 32 texture of 8-pixel colour cells (skin, shirt, stripe,
/// shorts, shoes, hair, white) and a 16-pixel face. Figure parts sample the centre of one cell,
/// so swapping the texture recolours the whole racer with one material.
/// </summary>
internal static class SkinAtlas
{
    public const int Size = 32;
    const int Cell = 8;

    public static readonly Vector2 Skin = CellUv(2, 0);
    public static readonly Vector2 Shirt = CellUv(3, 0);
    public static readonly Vector2 Stripe = CellUv(2, 1);
    public static readonly Vector2 Shorts = CellUv(3, 1);
    public static readonly Vector2 Shoes = CellUv(0, 2);
    public static readonly Vector2 Hair = CellUv(1, 2);
    public static readonly Vector2 White = CellUv(2, 2);
    public static readonly Vector2 Sole = CellUv(3, 2);

    /// <summary>The face occupies the 16 × 16 pixels at the bottom left: uv (0, 0) to (0.5, 0.5).</summary>
    public static readonly Vector2 FaceMin = Vector2.Zero, FaceMax = new(0.5f, 0.5f);

    static Vector2 CellUv(int cx, int cy) => new((cx + 0.5f) * Cell / Size, (cy + 0.5f) * Cell / Size);

    /// <summary>A skin texture with these colours.</summary>
    public static Texture2D Paint(string name, SkinColors c)
    {
        var t = new Texture2D(Size, Size, c.Skin) { Name = name, Filter = TextureFilter.Point, Repeat = false };
        FillCell(t, 2, 0, c.Skin);
        FillCell(t, 3, 0, c.Shirt);
        FillCell(t, 2, 1, c.Stripe);
        FillCell(t, 3, 1, c.Shorts);
        FillCell(t, 0, 2, c.Shoes);
        FillCell(t, 1, 2, c.Hair);
        FillCell(t, 2, 2, Color.White);
        FillCell(t, 3, 2, new Color(0.95f, 0.95f, 0.95f));
        PaintFace(t, c);
        t.Apply();
        return t;
    }

    static void FillCell(Texture2D t, int cx, int cy, Color color)
    {
        for (int y = cy * Cell; y < (cy + 1) * Cell; y++)
            for (int x = cx * Cell; x < (cx + 1) * Cell; x++)
                t.SetPixel(x, y, color);
    }

    // Row 0 is the bottom row: the hair fringe on top, eyes in the upper middle, a smile below.
    static void PaintFace(Texture2D t, SkinColors c)
    {
        var eye = new Color(0.1f, 0.1f, 0.15f);
        var cheek = Color.Lerp(c.Skin, new Color(1f, 0.45f, 0.45f), 0.45f);
        var mouth = new Color(0.55f, 0.15f, 0.15f);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                t.SetPixel(x, y, y >= 13 ? c.Hair : c.Skin);
        foreach (int x in (int[])[4, 5, 10, 11])
            for (int y = 8; y <= 10; y++) t.SetPixel(x, y, eye);
        t.SetPixel(5, 10, Color.White);
        t.SetPixel(11, 10, Color.White);
        foreach (int x in (int[])[2, 3, 12, 13]) t.SetPixel(x, 6, cheek);
        for (int x = 6; x <= 9; x++) t.SetPixel(x, 4, mouth);
        t.SetPixel(5, 5, mouth);
        t.SetPixel(10, 5, mouth);
    }
}

/// <summary>The colours of one racer skin.</summary>
internal readonly record struct SkinColors(Color Skin, Color Shirt, Color Stripe, Color Shorts, Color Shoes, Color Hair);
