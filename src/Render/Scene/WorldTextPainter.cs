using System.Numerics;
using DashDerby.Engine;
using EngineCamera = DashDerby.Engine.Camera;

namespace DashDerby.Render;

/// <summary>World labels drawn flat on the screen at their projected position, sized by distance (those too small to read left out), far ones first so near ones cover them.</summary>
internal sealed class WorldTextPainter
{
    // Smaller labels cannot be read: a far racer's name would cost its outlined copies for a smudge.
    const float MinReadablePixels = 8f;

    readonly FontCache _fonts;
    readonly TextLayout _layout;
    (float Depth, WorldText Label, Vector2 Point)[] _visible = new (float, WorldText, Vector2)[64];

    public WorldTextPainter(FontCache fonts, TextLayout layout)
    {
        _fonts = fonts;
        _layout = layout;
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
        for (int i = 0; i < n; i++)
        {
            var (depth, label, point) = _visible[i];
            float px = label.Size * Screen.Height / (2f * depth * tan);
            if (px < MinReadablePixels || px > Screen.Height * 2f) continue;
            var font = _fonts.Get(label.Font);
            _layout.Set(label.Text, label.Color, true);
            var extent = _layout.Layout(font, px, float.PositiveInfinity, TextMetrics.LineHeightFactor);
            var box = new Engine.Rect(point - extent * 0.5f, extent);
            if (box.X > Screen.Width || box.Y > Screen.Height || box.X + box.Width < 0 || box.Y + box.Height < 0) continue;
            _layout.DrawWithOutline(font, px, TextMetrics.LineHeightFactor, box, TextAnchor.MiddleCenter, Vector2.Zero, 1f, label.OutlineColor, label.OutlineWidth * px);
        }
        Array.Clear(_visible, 0, n);
    }
}
