/*
 * Lets the player pick a colour by dragging on three areas, and holds the result in color. The
 * working state is _h in 0..6 and _s, _v and _a in 0..1; Setup fills it from a colour, and Changed
 * derives the textures, knob positions and swatch from it. Update runs whichever step the update
 * delegate holds: Idle waits for a press and hands over to one of the drag steps, which return to
 * Idle on release.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// A colour control for the settings panel: a hue strip, a saturation–value square and an alpha
// strip, each with a knob, and a result swatch. Its parts are found by path below its object.
public class ColorPicker : MB
{
    static readonly Color HueYellow = new(1f, 235f / 255f, 4f / 255f);

    public Color color = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// The current step of the picker. It is null until Setup has run, which is why Update calls it
    /// with a null check.
    /// </summary>
    public Action? update;

    RectTransform? _sv, _svKnob, _hue, _hueKnob, _alpha, _alphaKnob;
    Image? _result;
    Texture2D? _svTexture, _alphaTexture;
    float _h, _s, _v, _a = 1f;

    public Color Color
    {
        get => color;
        set => Setup(value);
    }

    protected override void Awake() => Setup(new Color(1f, 0f, 0f, 1f));

    /// <summary>
    /// May be called again at any time: it looks the parts up afresh, reuses the two textures and
    /// ends a drag in progress. The textures must exist before Changed, which paints them without a
    /// null check.
    /// </summary>
    public void Setup(Color c)
    {
        _sv = Part("SaturationValue");
        _svKnob = Part("SaturationValue/Knob");
        _hue = Part("Hue");
        _hueKnob = Part("Hue/Knob");
        _alpha = Part("Alpha");
        _alphaKnob = Part("Alpha/Knob");
        _result = tf.Find("Result/Result")?.SceneObject.GetComponent<Image>();

        if (Image(_hue) is { } hue && hue.Sprite is null)
        {
            var strip = new Texture2D(1, 7) { Name = "Hue", Repeat = false };
            Color[] stops = [new(1f, 0f, 0f), HueYellow, new(0f, 1f, 0f), new(0f, 1f, 1f), new(0f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, 0f)];
            strip.SetPixels(stops);
            strip.Apply();
            hue.Sprite = strip;
        }
        _svTexture ??= new Texture2D(2, 2) { Name = "SaturationValue", Repeat = false };
        _alphaTexture ??= new Texture2D(2, 1) { Name = "Alpha", Repeat = false };
        if (Image(_sv) is { } sv) sv.Sprite = _svTexture;
        if (Image(_alpha) is { } al) al.Sprite = _alphaTexture;

        ToHsv(c, out _h, out _s, out _v);
        _a = c.A;
        update = Idle;
        Changed();
    }

    protected override void Update() => update?.Invoke();

    void Idle()
    {
        if (!IsDown) return;
        var p = new Vector2(MP.X, MP.Y);
        if (Inside(_hue, p)) update = DragHue;
        else if (Inside(_sv, p)) update = DragSquare;
        else if (Inside(_alpha, p)) update = DragAlpha;
        else return;
        // Runs the chosen drag in the same frame, so a press without any movement already picks a
        // colour.
        update();
    }

    void DragHue() => Drag(_hue, n => _h = n.Y * 6f);

    void DragSquare() => Drag(_sv, n => { _s = n.X; _v = n.Y; });

    void DragAlpha() => Drag(_alpha, n => _a = n.X);

    /// <summary>
    /// Turns the pointer into a 0..1 position within the part and hands it to set. Clamping lets a
    /// drag continue past the edge and hold the end value, and the 1e-6 floor avoids dividing by a
    /// zero size.
    /// </summary>
    void Drag(RectTransform? part, Action<Vector2> set)
    {
        if (!IsClick || part is null) { update = Idle; return; }
        var r = part.ScreenRect;
        var n = new Vector2(
            Math.Clamp((MP.X - r.X) / MathF.Max(r.Width, 1e-6f), 0f, 1f),
            Math.Clamp((MP.Y - r.Y) / MathF.Max(r.Height, 1e-6f), 0f, 1f));
        set(n);
        Changed();
    }

    // Recolours the square's hue corner and the alpha strip, moves the knobs and shows the result.
    void Changed()
    {
        var pure = Hue(_h);
        var black = new Color(0f, 0f, 0f);
        var white = new Color(1f, 1f, 1f);
        // Pixels from the bottom row: black, black; white, the pure hue.
        _svTexture!.SetPixels([black, black, white, pure]);
        _svTexture.Apply();
        // Repeats on the CPU the blend of the square's four corners, so the result matches the
        // spot under the knob. With pure red, _s = 0.5 and _v = 0.5, the top edge gives (1, 0.5,
        // 0.5) and the result is (0.5, 0.25, 0.25).
        var blend = Color.Lerp(Color.Lerp(black, black, _s), Color.Lerp(white, pure, _s), _v);
        color = new Color(blend.R, blend.G, blend.B, _a);
        _alphaTexture!.SetPixels([new Color(blend.R, blend.G, blend.B, 0f), new Color(blend.R, blend.G, blend.B, 1f)]);
        _alphaTexture.Apply();
        Place(_hueKnob, new Vector2(0.5f, _h / 6f));
        Place(_svKnob, new Vector2(_s, _v));
        Place(_alphaKnob, new Vector2(_a, 0.5f));
        if (_result is not null) _result.Color = color;
    }

    static void Place(RectTransform? knob, Vector2 at)
    {
        if (knob is null) return;
        // Both anchors on one point with no offset tie the knob to a fraction of its parent,
        // whatever the parent's size.
        knob.AnchorMin = knob.AnchorMax = at;
        knob.AnchoredPosition = Vector2.Zero;
    }

    // The pure colour at hue h in 0..6 along the strip's stops.
    static Color Hue(float h)
    {
        h = Math.Clamp(h, 0f, 6f);
        float x = 1f - MathF.Abs(h % 2f - 1f);
        // The cap at 5.999 keeps h = 6 in the last case, where x is 0 and the colour is red, the
        // same as at h = 0. For h = 1.5, x is 0.5 and case 1 gives (0.5, 1, 0).
        return (int)MathF.Min(h, 5.999f) switch
        {
            0 => new Color(1f, x, 0f),
            1 => new Color(x, 1f, 0f),
            2 => new Color(0f, 1f, x),
            3 => new Color(0f, x, 1f),
            4 => new Color(x, 0f, 1f),
            _ => new Color(1f, 0f, x),
        };
    }

    /// <summary>
    /// The inverse of the blend in Changed, with hue in 0..6 rather than degrees. (1, 0, 0.5) first
    /// gives h = -0.5, which wraps to 5.5. Greys have no hue and get 0, and black also gets
    /// saturation 0 without a division by zero.
    /// </summary>
    public static void ToHsv(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float d = max - min;
        v = max;
        s = max <= 0f ? 0f : d / max;
        if (d <= 0f) { h = 0f; return; }
        if (max == c.R) h = (c.G - c.B) / d;
        else if (max == c.G) h = 2f + (c.B - c.R) / d;
        else h = 4f + (c.R - c.G) / d;
        if (h < 0f) h += 6f;
    }

    RectTransform? Part(string path) => tf.Find(path)?.SceneObject.GetComponent<RectTransform>();

    static Image? Image(RectTransform? part) => part?.SceneObject.GetComponent<Image>();

    static bool Inside(RectTransform? part, Vector2 p) => part is not null && part.ScreenRect.Contains(p);
}
