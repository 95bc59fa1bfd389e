using System.Numerics;
using DashDerby.Engine;
using EngineCamera = DashDerby.Engine.Camera;

namespace DashDerby.Render;

/// <summary>
/// World labels drawn flat on the screen at their projected position, sized by distance (those
/// too small to read left out), far ones first so near ones cover them. A label that would lie
/// mostly on a nearer one is left out: bunched racers' names would otherwise pile into a smudge.
/// </summary>
internal sealed class WorldTextPainter
{
    // Smaller labels cannot be read: a far racer's name would cost its glyphs for a smudge.
    const float MinReadablePixels = 8f;
    // A label is left out when this share of its box (or of the nearer one's) lies under a nearer label.
    const float MostlyCovered = 0.35f;

    readonly FontCache _fonts;
    readonly TextLayout _layout;
    readonly UiBatch _batch;
    (float Depth, WorldText Label, Vector2 Point)[] _visible = new (float, WorldText, Vector2)[64];
    (Engine.Rect Box, float Pixels, bool Shown)[] _placed = new (Engine.Rect, float, bool)[64];

    public WorldTextPainter(FontCache fonts, TextLayout layout, UiBatch batch)
    {
        _fonts = fonts;
        _layout = layout;
        _batch = batch;
    }

    public void Draw(EngineCamera camera)
    {
        int n = 0;
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        foreach (var label in WorldText.All)
        {
            if (!label.IsActive || label.Text.Length == 0 || label.Color.A <= 0f) continue;
            var p = camera.WorldToScreenPoint(label.Transform.Position);
            if (p.Z <= camera.NearClip) continue;
            if (n == _visible.Length) Array.Resize(ref _visible, n * 2);
            _visible[n++] = (p.Z, label, new Vector2(p.X, Screen.Height - p.Y));
        }
        for (int i = 1; i < n; i++)
        {
            var item = _visible[i];
            int j = i - 1;
            while (j >= 0 && _visible[j].Depth < item.Depth)
            {
                _visible[j + 1] = _visible[j];
                j--;
            }
            _visible[j + 1] = item;
        }
        if (_placed.Length < n) Array.Resize(ref _placed, _visible.Length);
        // Placed nearest first, so a near label keeps its place and a far one behind it gives way.
        for (int i = n - 1; i >= 0; i--)
        {
            var (depth, label, point) = _visible[i];
            _placed[i].Shown = false;
            float px = label.Size * Screen.Height / (2f * depth * tan);
            if (px < MinReadablePixels || px > Screen.Height * 2f) continue;
            var font = _fonts.Get(label.Font);
            _layout.Set(label.Text, label.Color, true);
            var extent = _layout.Layout(font, px, float.PositiveInfinity, TextMetrics.LineHeightFactor);
            var box = new Engine.Rect(point - extent * 0.5f, extent);
            if (box.X > Screen.Width || box.Y > Screen.Height || box.X + box.Width < 0 || box.Y + box.Height < 0) continue;
            if (UnderANearerLabel(box, i + 1, n)) continue;
            _placed[i] = (box, px, true);
        }
        for (int i = 0; i < n; i++)
        {
            if (!_placed[i].Shown) continue;
            var label = _visible[i].Label;
            var (box, px, _) = _placed[i];
            var font = _fonts.Get(label.Font);
            _layout.Set(label.Text, label.Color, true);
            _layout.Layout(font, px, float.PositiveInfinity, TextMetrics.LineHeightFactor);
            _layout.Draw(_batch, font, px, TextMetrics.LineHeightFactor, box, TextAnchor.MiddleCenter, Vector2.Zero, null, 1f, label.OutlineColor, label.OutlineWidth * px);
        }
        Array.Clear(_visible, 0, n);
    }

    bool UnderANearerLabel(Engine.Rect box, int from, int to)
    {
        for (int k = from; k < to; k++)
            if (_placed[k].Shown && MostlyOverlap(box, _placed[k].Box)) return true;
        return false;
    }

    /// <summary>Whether the two boxes share at least <see cref="MostlyCovered"/> of the smaller one's area.</summary>
    internal static bool MostlyOverlap(Engine.Rect a, Engine.Rect b)
    {
        float w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        if (w <= 0f || h <= 0f) return false;
        return w * h >= MostlyCovered * MathF.Min(a.Width * a.Height, b.Width * b.Height);
    }
}
