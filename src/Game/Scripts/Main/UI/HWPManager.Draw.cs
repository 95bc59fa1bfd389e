using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The overlay pass of the marker layer. Racers run in bunches, so markers would pile into
// unreadable stacks: they are placed nearest first, a marker whose icon lands on a nearer
// marker is left out and a label that lands on a nearer marker keeps only its icon. They are
// drawn farthest first, so the nearer ones stay on top; the HUD's top row is left clear.
// Everything is kept in buffers that only grow with the list: no allocation per frame.
public partial class HWPManager
{
    struct Placed
    {
        public int Index;
        public float Distance;
        public Rect Icon;
        public Rect Label;
        public bool Edge;
        public bool ShowLabel;
    }

    Placed[] _placed = [];
    float[] _keys = [];
    int _placedCount;
    Rect[] _clear = [];
    int _clearCount;
    readonly char[] _text = new char[256];

    protected override void OnGUI()
    {
        var cam = Camera.Main;
        var mode = A.FollowType;
        // Only over the running race: the overlay draws above every screen, and markers over
        // the start menu or a result table would cover them.
        if (!IsPlaying || cam is null || !LocalPlayer.IsAlive() || mode == FollowType.None) return;
        if (_placed.Length < Huds.Count * 2)
        {
            _placed = new Placed[Huds.Count * 2];
            _keys = new float[Huds.Count * 2];
        }
        _placedCount = 0;
        for (int i = 0; i < Huds.Count; i++)
        {
            var hud = Huds[i];
            if (!hud.m_Target.IsAlive())
            {
                Huds.RemoveAt(i--);
                continue;
            }
            // The viewer's own marker (the runner carries one like every racer) would sit on
            // top of it whenever the track climbs and the marker's offset points ahead.
            if (hud.Hide || hud.m_Target == LocalPlayer) continue;
            float d = Vector3.Distance(LocalPlayer!.Position, hud.m_Target!.Position + hud.Offset);
            if (hud.HideOnCloseDistance > 0 && d < hud.HideOnCloseDistance) continue;
            if (hud.HideOnLargeDistance > 0 && d > hud.HideOnLargeDistance) continue;
            PlaceOnScreen(i, hud, cam, mode);
            PlaceEdge(i, hud, cam, mode);
        }
        Declutter();
        for (int k = _placedCount - 1; k >= 0; k--)
        {
            ref var p = ref _placed[k];
            if (p.Index < 0) continue;
            if (p.Edge) DrawEdge(ref p, cam);
            else DrawOnScreen(ref p);
        }
        Overlay.Tint = Color.White;
    }

    bool IsOnScreen(Transform target, Camera cam)
    {
        var v = cam.WorldToViewportPoint(target.Position);
        return v.X is >= 0.001f and <= 0.999f && v.Y is >= 0.001f and <= 0.999f
            && Vector3.Dot(cam.Transform.Forward, target.Position - cam.Transform.Position) > 0;
    }

    bool LiveRacer(HWPInfo hud) => hud.character.IsAlive() && hud.character!.data is { isLive: true };

    void PlaceOnScreen(int i, HWPInfo hud, Camera cam, FollowType mode)
    {
        bool show = hud.character is not null
            ? LiveRacer(hud) && mode is FollowType.Hud or FollowType.HudPointer or FollowType.HudPointerOff
            : IsOnScreen(hud.m_Target!, cam);
        if (!show || hud.m_Icon is null) return;
        var p = hud.m_Target!.Position + hud.Offset;
        if (Vector3.Dot(LocalPlayer!.Forward, p - LocalPlayer.Position) <= 0) return;
        var vp = cam.WorldToViewportPoint(p);
        if (vp.Z <= 0) return;
        float w = Screen.Width, h = Screen.Height;
        float x = vp.X * w, y = (1 - vp.Y) * h;
        if (!hud.arrow.ShowArrow)
        {
            x = UnityClamp(x, clampBorder, w - clampBorder);
            y = UnityClamp(y, clampBorder, h - clampBorder);
        }
        float d = Vector3.Distance(LocalPlayer.Position, p);
        float f = SizeScale(hud.m_TypeHud, d, hud.m_MaxSize, IconSize);
        float iw = MathF.Min(f * hud.m_Icon.Width, hud.m_MaxSize), ih = MathF.Min(f * hud.m_Icon.Height, hud.m_MaxSize);
        var icon = new Rect(x - iw / 2, y - ih / 2, iw, ih);
        if (icon.Max.X < 0 || icon.X > w || icon.Max.Y < 0 || icon.Y > h) return;
        ref var slot = ref Add(i, d, icon, edge: false);
        int n = WriteText(_text, hud.text, hud.ShowDistance, d, edge: false);
        if (n == 0) return;
        var size = Overlay.Measure(_text.AsSpan(0, n), TextStyle);
        var centre = new Vector2(x + 10, y - (ih / 2 + 5));
        slot.Label = new Rect(centre - size / 2 + TextStyle.ContentOffset, size);
        slot.ShowLabel = true;
    }

    void PlaceEdge(int i, HWPInfo hud, Camera cam, FollowType mode)
    {
        bool show = hud.character is not null
            ? LiveRacer(hud) && GameController.Kills + A.GC.showFollowLive >= A.Characters.Count
              && mode is not (FollowType.Follow or FollowType.Hud)
            : hud.arrow.ArrowIcon is not null && hud.arrow.ShowArrow;
        if (!show || IsOnScreen(hud.m_Target!, cam)) return;
        var e = EdgePoint(hud, cam, out _);
        float s = AutoScale ? 1 : ScreenFactor();
        float side = OffScreenIconSize * s;
        var icon = new Rect(UnityClamp(e.X, 20, Screen.Width - OffScreenIconSize - 20) * s,
            UnityClamp(e.Y, 20, Screen.Height - OffScreenIconSize - 20) * s, side, side);
        float d = Vector3.Distance(LocalPlayer!.Position, hud.m_Target!.Position);
        ref var slot = ref Add(i, d, icon, edge: true);
        if (mode is FollowType.HudPointerOff or FollowType.FollowPointerOff) return;
        int n = WriteText(_text, hud.text, hud.ShowDistance, d, edge: true);
        if (n == 0) return;
        slot.Label = EdgeTextRect(hud, e, Overlay.Measure(_text.AsSpan(0, n), TextStyle));
        slot.ShowLabel = true;
    }

    ref Placed Add(int i, float d, Rect icon, bool edge)
    {
        ref var slot = ref _placed[_placedCount];
        slot = new Placed { Index = i, Distance = d, Icon = icon, Edge = edge };
        _keys[_placedCount] = d;
        _placedCount++;
        return ref slot;
    }

    void Declutter()
    {
        Array.Sort(_keys, _placed, 0, _placedCount);
        float clear = keepClearTop * Screen.Height;
        KeepClearRects();
        for (int k = 0; k < _placedCount; k++)
        {
            ref var p = ref _placed[k];
            if (p.Icon.Y < clear || OnHud(p.Icon))
            {
                p.Index = -1;
                continue;
            }
            if (p.ShowLabel && (p.Label.Y < clear || OnHud(p.Label))) p.ShowLabel = false;
            for (int j = 0; j < k; j++)
            {
                ref var q = ref _placed[j];
                if (q.Index < 0) continue;
                if (Overlaps(p.Icon, q.Icon) || q.ShowLabel && Overlaps(p.Icon, q.Label))
                {
                    p.Index = -1;
                    break;
                }
                if (p.ShowLabel && (Overlaps(p.Label, q.Icon) || q.ShowLabel && Overlaps(p.Label, q.Label))) p.ShowLabel = false;
            }
        }
    }

    // The shown keep-clear widgets' rectangles, from the top of the screen like the markers'.
    void KeepClearRects()
    {
        if (_clear.Length < keepClear.Count) _clear = new Rect[keepClear.Count];
        _clearCount = 0;
        foreach (var rt in keepClear)
        {
            if (!rt.IsAlive() || !rt.SceneObject.ActiveInHierarchy) continue;
            var r = rt.ScreenRect;
            if (r.Width <= 0 || r.Height <= 0) continue;
            _clear[_clearCount++] = new Rect(r.X, Screen.Height - r.Max.Y, r.Width, r.Height);
        }
    }

    bool OnHud(Rect r)
    {
        for (int i = 0; i < _clearCount; i++)
            if (Overlaps(r, _clear[i])) return true;
        return false;
    }

    static bool Overlaps(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    void DrawOnScreen(ref Placed p)
    {
        var hud = Huds[p.Index];
        if (hud.isPalpitin) Palpating(hud);
        Overlay.Tint = hud.color;
        Overlay.DrawTexture(hud.m_Icon!, p.Icon);
        if (!p.ShowLabel) return;
        int n = WriteText(_text, hud.text, hud.ShowDistance, p.Distance, edge: false);
        Overlay.DrawLabel(new Rect(p.Label.Min - TextStyle.ContentOffset, p.Label.Size), _text.AsSpan(0, n), TextStyle);
    }

    void DrawEdge(ref Placed p, Camera cam)
    {
        var hud = Huds[p.Index];
        var e = EdgePoint(hud, cam, out float theta);
        if (hud.isPalpitin) Palpating(hud);
        Overlay.Tint = hud.color;
        float rad = theta * MathF.PI / 180;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        if (hud.arrow.ArrowIcon is not null && hud.arrow.size > 0)
        {
            var a = e - dir * offScreenArrowDis;
            float sz = hud.arrow.size;
            Overlay.DrawTexture(hud.arrow.ArrowIcon, new Rect(a.X - sz / 2, a.Y - sz / 2, sz, sz), Color.White, theta - 90, a);
        }
        if (hud.m_Icon is not null) Overlay.DrawTexture(hud.m_Icon, p.Icon);
        if (p.ShowLabel)
        {
            int n = WriteText(_text, hud.text, hud.ShowDistance, p.Distance, edge: true);
            if (hud.ShowDistance) Overlay.DrawLabel(p.Label, _text.AsSpan(0, n), TextStyle);
            else Overlay.DrawLabel(p.Label, _text.AsSpan(0, n), TextStyle, theta - 90, p.Label.Center);
        }
        Overlay.Tint = Color.White;
    }

    // With the distance the text sits at the edge point, kept clear of the screen's sides;
    // a bare name sits further in, turned along the arrow (its rectangle before the turn).
    Rect EdgeTextRect(HWPInfo hud, Vector2 e, Vector2 size)
    {
        float s = AutoScale ? 1 : ScreenFactor();
        Vector2 centre;
        if (hud.ShowDistance)
        {
            float ois = OffScreenIconSize;
            centre = new Vector2(UnityClamp(e.X, size.X + ois + 30, Screen.Width - ois - 10 - size.X),
                UnityClamp(e.Y, size.Y + ois + 35, Screen.Height - size.Y - ois - 20));
        }
        else centre = e - EdgeDirection(e) * offScreenNameDis;
        return new Rect((centre.X - size.X / 2) * s, (centre.Y - size.Y / 2) * s, size.X * s, size.Y * s);
    }

    static Vector2 EdgeDirection(Vector2 e)
    {
        var d = e - new Vector2(MathF.Floor(Screen.Width / 2f), MathF.Floor(Screen.Height / 2f));
        return d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.UnitY;
    }

    // Where the line from the screen centre towards the target meets the screen edge (kept half
    // an arrow inside), and the line's angle in degrees on screen (y down).
    Vector2 EdgePoint(HWPInfo hud, Camera cam, out float theta)
    {
        var local = Vector3.Transform(hud.m_Target!.Position - cam.Transform.Position, Quaternion.Inverse(cam.Transform.Rotation));
        var v = local.Length() > 1e-5f ? Vector3.Normalize(local) : Vector3.Zero;
        float w = Screen.Width, h = Screen.Height;
        float x = (4 * v.X / cam.Aspect + 0.5f) * w;
        float y = (1 - (4 * v.Y + 0.5f)) * h;
        float cx = MathF.Floor(w / 2), cy = MathF.Floor(h / 2);
        float dx = x - cx, dy = y - cy;
        theta = MathF.Atan(dy / dx) * 180 / MathF.PI;
        if (x < cx) theta += 180;
        if (float.IsNaN(theta)) theta = 90;
        float half = hud.arrow.size / 2;
        float rad = theta * MathF.PI / 180;
        float c = MathF.Cos(rad), sn = MathF.Sin(rad);
        if (MathF.Abs(sn) * w > MathF.Abs(c) * h)
        {
            float ey = sn < 0 ? half : h - half;
            return new Vector2(cx + (ey - cy) * c / sn, ey);
        }
        float ex = c < 0 ? half : w - half;
        return new Vector2(ex, cy + (ex - cx) * sn / c);
    }

    // The alpha runs between 0 and 1 and back, half a unit per second.
    void Palpating(HWPInfo hud)
    {
        var col = hud.color;
        float step = 0.5f * DT;
        if (col.A <= 0)
        {
            hud.tip = false;
            col.A += step;
        }
        else if (col.A >= 1)
        {
            hud.tip = true;
            col.A -= step;
        }
        else col.A += hud.tip ? -step : step;
        hud.color = col;
    }

    // Clamps without the throw of Math.Clamp when the bounds cross on a small screen.
    static float UnityClamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
