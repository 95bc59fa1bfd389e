using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>The procedural textures of the tracks, made once.</summary>
internal static class LevelTextures
{
    const int RoadW = 48, RoadH = 32;

    /// <summary>How wide the red and white kerb along each road edge is, in metres: ice and water lie inside it.</summary>
    public const float KerbWidth = 3f / RoadW * 2f * LevelBuilder.RoadHalfWidth;

    /// <summary>Where the road texture keeps the plain colour of the embankment walls.</summary>
    public static readonly Vector2 RoadWallUv = new(0.5f / RoadW, 0.75f);

    static Texture2D? _road, _roadNew, _panel, _checker, _water, _ice;

    /// <summary>
    /// Across the road (u): red and white kerbs, a white edge line, the lane, a dashed centre line.
    /// Along (v): one texture per 8 m. Column 0 holds the embankment colour.
    /// </summary>
    public static Texture2D Road => _road ??= PaintRoad("Road", new Color(0.6f, 0.64f, 0.74f), new Color(0.56f, 0.6f, 0.7f));

    /// <summary>The same road in warm sandstone lanes: the road of the newer gameplay variants.</summary>
    public static Texture2D RoadNew => _roadNew ??= PaintRoad("RoadNew", new Color(0.8f, 0.68f, 0.52f), new Color(0.75f, 0.63f, 0.48f));

    public static Texture2D GatePanel => _panel ??= PaintPanel();

    public static Texture2D Checker => _checker ??= PaintChecker();

    public static Texture2D Water => _water ??= PaintWater();

    public static Texture2D Ice => _ice ??= PaintIce();

    static Texture2D PaintRoad(string name, Color lane, Color laneDark)
    {
        var t = new Texture2D(RoadW, RoadH) { Name = name, Filter = TextureFilter.Point };
        for (int y = 0; y < RoadH; y++)
            for (int x = 0; x < RoadW; x++)
            {
                int fromEdge = Math.Min(x, RoadW - 1 - x);
                Color c;
                if (x == 0) c = Palette.RoadSide;
                else if (fromEdge <= 2) c = (y / 8) % 2 == 0 ? Palette.RoadEdge : Color.White;
                else if (fromEdge == 4) c = Color.White;
                else if ((x == RoadW / 2 || x == RoadW / 2 - 1) && y % 16 < 9) c = Color.White;
                else c = ((x / 6 + y / 8) % 2 == 0) ? lane : laneDark;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    // Translucent, with a white border and soft diagonal bands; the gate's colour tints it.
    static Texture2D PaintPanel()
    {
        const int n = 32;
        var t = new Texture2D(n, n) { Name = "GatePanel", Repeat = false };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool border = x < 2 || y < 2 || x >= n - 2 || y >= n - 2;
                bool band = ((x + y) / 4) % 2 == 0;
                t.SetPixel(x, y, border ? new Color(1f, 1f, 1f, 0.95f) : new Color(1f, 1f, 1f, band ? 0.62f : 0.5f));
            }
        t.Apply();
        return t;
    }

    static Texture2D PaintChecker()
    {
        var t = new Texture2D(8, 2) { Name = "Checker", Filter = TextureFilter.Point };
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 8; x++) t.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : Palette.FinishDark);
        t.Apply();
        return t;
    }

    static Texture2D PaintWater()
    {
        const int n = 32;
        var t = new Texture2D(n, n) { Name = "Water" };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Deep blue water with lighter ripples and a few bright glints: opaque, so the road's
                // markings do not show through it.
                float w = MathF.Sin((x + 3f * MathF.Sin(y * 0.4f)) * 0.6f) * MathF.Sin(y * 0.45f);
                t.SetPixel(x, y, w > 0.7f ? new Color(0.85f, 0.96f, 1f) : w > 0.3f ? new Color(0.3f, 0.68f, 0.95f) : new Color(0.12f + 0.05f * w, 0.45f, 0.82f));
            }
        t.Apply();
        return t;
    }

    static Texture2D PaintIce()
    {
        const int n = 32;
        var t = new Texture2D(n, n) { Name = "Ice" };
        var rnd = new Random(7);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Pale blue ice, white glints along the skid direction and darker cracks across.
                float k = 0.92f + 0.08f * (float)rnd.NextDouble();
                bool streak = (x * 3 + y) % 23 == 0;
                bool crack = (x + 2 * y) % 29 == 0 || (3 * x - y + 64) % 37 == 0;
                t.SetPixel(x, y, streak ? Color.White : crack ? new Color(0.5f, 0.7f, 0.9f) : new Color(0.7f * k, 0.87f * k, 0.98f));
            }
        t.Apply();
        return t;
    }
}
