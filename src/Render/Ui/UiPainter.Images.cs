using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using Raylib_cs;
using Image = DashDerby.Engine.UI.Image;
using Transform = DashDerby.Engine.Transform;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Render;

internal sealed partial class UiPainter
{
    const int CornerSegments = 6;

    /// <summary>
    /// An image as a fan of triangles in local space: plain, filled (horizontal, vertical, radial) or with rounded corners; uvs map
    /// the full rectangle so a fill crops the sprite instead of squashing it. <paramref name="grow"/> widens the shape on every side
    /// (not a pie's): a plain shape's outline in one draw.
    /// </summary>
    void PaintImage(Image image, Rect local, Vector2 offset, EngineColor color, Vector2 grow = default)
    {
        if (color.A <= 0f) return;
        var full = local;
        if (image.PreserveAspect && image.Sprite is { } s && s.Height > 0)
            full = FitAspect(local, s.Width / (float)s.Height);
        var shape = full;
        int n;
        Vector2 center;
        bool filled = image.Type == ImageType.Filled;
        if (filled && image.FillAmount <= 0f) return;
        bool pie = IsPie(image);
        if (pie)
        {
            n = RadialFan(full, image.FillAmount, image.FillClockwise, out center);
        }
        else
        {
            if (filled && image.FillMethod == FillMethod.Horizontal)
            {
                float w = full.Width * image.FillAmount;
                shape = new Rect(image.FillOrigin == 1 ? full.X + full.Width - w : full.X, full.Y, w, full.Height);
            }
            else if (filled && image.FillMethod == FillMethod.Vertical)
            {
                float h = full.Height * image.FillAmount;
                shape = new Rect(full.X, image.FillOrigin == 1 ? full.Y + full.Height - h : full.Y, full.Width, h);
            }
            shape = new Rect(shape.X - grow.X, shape.Y - grow.Y, shape.Width + 2f * grow.X, shape.Height + 2f * grow.Y);
            n = RoundedRing(shape, image.CornerRadius, out center);
        }
        // A plain shape takes the white block of the font's atlas, so shapes and labels share
        // one texture and raylib draws them in one call instead of one per switch.
        var shapes = _fonts.Get(null);
        bool plain = image.Sprite is null && shapes.HasWhiteBlock;
        uint textureId = plain ? shapes.Font.Texture.Id : _gpu.Texture(image.Sprite).Id;
        var white = plain ? shapes.WhiteTexel : new Vector2(float.NaN);
        // Quads, so shapes and text share raylib's draw mode. A pie turns about its centre, one
        // triangle per quad (its last corner twice); a rounded rectangle is convex, so two
        // neighbouring triangles of a fan from its first corner make each quad: half as many.
        _batch.Begin(textureId, plain ? QuadShader.Any : QuadShader.Default, color.ToRaylib());
        if (pie)
        {
            for (int i = 0; i < n; i++)
            {
                var next = _ring[(i + 1) % n];
                Corner(center, full, offset, white);
                Corner(_ring[i], full, offset, white);
                Corner(next, full, offset, white);
                Corner(next, full, offset, white);
            }
            return;
        }
        for (int i = 1; i + 1 < n; i += 2)
        {
            Corner(_ring[0], full, offset, white);
            Corner(_ring[i], full, offset, white);
            Corner(_ring[i + 1], full, offset, white);
            Corner(_ring[Math.Min(i + 2, n - 1)], full, offset, white);
        }
    }

    static bool IsPie(Image image) => image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f;

    /// <param name="white">A constant uv for plain shapes; NaN maps the sprite over <paramref name="uvRect"/>.</param>
    void Corner(Vector2 p, Rect uvRect, Vector2 offset, Vector2 white)
    {
        var uv = float.IsNaN(white.X)
            ? new Vector2((p.X - uvRect.X) / MathF.Max(uvRect.Width, 1e-6f), (p.Y - uvRect.Y) / MathF.Max(uvRect.Height, 1e-6f))
            : white;
        _batch.Vertex(new Vector2(p.X + offset.X, -(p.Y + offset.Y)), uv);
    }

    /// <summary>A plain rectangle in the current space (window pixels outside an element), on the font atlas's white block.</summary>
    void Fill(Raylib_cs.Rectangle rect, Raylib_cs.Color c)
    {
        var shapes = _fonts.Get(null);
        _batch.Begin(shapes.Font.Texture.Id, QuadShader.Any, c);
        var w = shapes.WhiteTexel;
        _batch.Rect(rect, new Raylib_cs.Rectangle(w.X, w.Y, 0f, 0f));
    }

    /// <summary>The outline of a (rounded) rectangle into the ring buffer; returns the corner count.</summary>
    int RoundedRing(Rect r, float radius, out Vector2 center)
    {
        center = r.Center;
        float rad = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (rad <= 0.5f)
        {
            _ring[0] = new Vector2(r.X, r.Y);
            _ring[1] = new Vector2(r.X, r.Y + r.Height);
            _ring[2] = new Vector2(r.X + r.Width, r.Y + r.Height);
            _ring[3] = new Vector2(r.X + r.Width, r.Y);
            return 4;
        }
        int n = 0;
        Span<Vector2> centers = [new(r.X + rad, r.Y + rad), new(r.X + rad, r.Y + r.Height - rad), new(r.X + r.Width - rad, r.Y + r.Height - rad), new(r.X + r.Width - rad, r.Y + rad)];
        for (int k = 0; k < 4; k++)
        {
            float start = 1.5f * MathF.PI - k * MathF.PI / 2f;
            for (int s = 0; s <= CornerSegments; s++)
            {
                float a = start - s * (MathF.PI / 2f) / CornerSegments;
                _ring[n++] = centers[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
            }
        }
        return n;
    }

    /// <summary>A pie from 12 o'clock over <paramref name="amount"/> of a turn, clipped to the rectangle; points into the ring buffer (open at the centre).</summary>
    int RadialFan(Rect r, float amount, bool clockwise, out Vector2 center)
    {
        center = r.Center;
        int steps = Math.Max(2, (int)MathF.Ceiling(amount * 48f));
        for (int i = 0; i <= steps; i++)
        {
            float turn = amount * i / steps;
            float a = MathF.PI / 2f + (clockwise ? -1f : 1f) * turn * MathF.Tau;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : r.Width * 0.5f / MathF.Abs(dir.X);
            float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : r.Height * 0.5f / MathF.Abs(dir.Y);
            _ring[i] = center + dir * MathF.Min(tx, ty);
        }
        // The fan is drawn as a closed ring; repeat the centre so the closing triangle is empty.
        _ring[steps + 1] = center;
        return steps + 2;
    }

    static Rect FitAspect(Rect r, float aspect)
    {
        if (r.Width / MathF.Max(r.Height, 1e-6f) > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    /// <summary>A cut-out image: its screen rectangle minus the rectangle of the nearest mask beside or above it, as up to four bands.</summary>
    void PaintCutout(Image image, Rect outer)
    {
        var hole = FindHole(image.SceneObject, out bool found);
        var c = image.DrawColor.ToRaylib();
        if (!found)
        {
            Band(outer, c);
            return;
        }
        hole = Rect.Intersect(outer, hole);
        Band(new Rect(outer.X, hole.Y + hole.Height, outer.Width, outer.Y + outer.Height - hole.Y - hole.Height), c);
        Band(new Rect(outer.X, outer.Y, outer.Width, hole.Y - outer.Y), c);
        Band(new Rect(outer.X, hole.Y, hole.X - outer.X, hole.Height), c);
        Band(new Rect(hole.X + hole.Width, hole.Y, outer.X + outer.Width - hole.X - hole.Width, hole.Height), c);
    }

    void Band(Rect screen, Raylib_cs.Color c)
    {
        if (screen.Width <= 0 || screen.Height <= 0) return;
        Fill(new Raylib_cs.Rectangle(screen.X, _screenHeight - screen.Y - screen.Height, screen.Width, screen.Height), c);
    }

    static Rect FindHole(SceneObject obj, out bool found)
    {
        var parent = obj.Transform.Parent;
        if (parent is not null)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var sib = parent.GetChild(i).SceneObject;
                if (sib != obj && sib.ActiveInHierarchy && sib.GetComponent<Mask>() is { } m && m.IsActive && sib.GetComponent<RectTransform>() is { } r)
                {
                    found = true;
                    return r.ScreenRect;
                }
            }
        }
        for (var p = parent; p is not null; p = p.Parent)
            if (p.SceneObject.GetComponent<Mask>() is { } m && m.IsActive && p.SceneObject.GetComponent<RectTransform>() is { } r)
            {
                found = true;
                return r.ScreenRect;
            }
        found = false;
        return default;
    }

    /// <summary>The open dropdown's option list, on top of everything.</summary>
    void DrawOpenDropdown()
    {
        if (UISystem.Current?.Focused is not Dropdown { IsExpanded: true } d) return;
        var font = _fonts.Get(d.CaptionText?.Font);
        for (int i = 0; i < d.Options.Count; i++)
        {
            var r = d.GetOptionScreenRect(i);
            var y = _screenHeight - r.Y - r.Height;
            var bg = i == d.Value ? new Raylib_cs.Color(220, 235, 255, 255) : Raylib_cs.Color.White;
            Fill(new Raylib_cs.Rectangle(r.X, y, r.Width, r.Height), Raylib_cs.Color.LightGray);
            Fill(new Raylib_cs.Rectangle(r.X + 1f, y + 1f, r.Width - 2f, r.Height - 2f), bg);
            float size = r.Height * 0.5f;
            _layout.Set(d.Options[i], Engine.Color.Black, false);
            _layout.Layout(font, size, float.PositiveInfinity, 1f);
            _layout.Draw(_batch, font, size, 1f, new Rect(r.X + size * 0.4f, y, r.Width, r.Height), TextAnchor.MiddleLeft, Vector2.Zero, null, 1f);
        }
    }
}
