using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// The few building blocks every screen is made of: laid-out nodes, rounded panels, labels with
/// outlines and drop shadows, and chunky buttons. Decoration never takes the pointer, so a tap on
/// an empty part of a screen still reaches the game; only buttons and fields do.
/// </summary>
internal static class UiKit
{
    /// <summary>Half of any side we draw: an image with this corner radius is a circle or a pill.</summary>
    public const float Round = 10000f;

    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A new UI object under <paramref name="parent"/>, stretched over it.</summary>
    public static RectTransform Node(Transform parent, string name)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    /// <summary>Pins the rectangle to one point of its parent; the pivot is that same point unless given, so <paramref name="pos"/> is measured from it.</summary>
    public static RectTransform Pin(this RectTransform rt, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? anchor;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>Stretches the rectangle over its parent less a margin on every side.</summary>
    public static RectTransform Inset(this RectTransform rt, float left, float top, float right, float bottom)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = Center;
        rt.SizeDelta = new Vector2(-left - right, -top - bottom);
        rt.AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return rt;
    }

    /// <summary>The 1080 × 1920 reference column in the middle of the screen, which the canvas always fits (<see cref="CanvasFit"/>).</summary>
    public static Transform Column(Transform parent) => Node(parent, "Column").Pin(Center, Vector2.Zero, new Vector2(1080f, 1920f)).Transform;

    /// <summary>A full-screen tint behind a screen's panels.</summary>
    public static Image Backdrop(Transform parent, Color color)
    {
        var image = Node(parent, "Backdrop").SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel of plain colour.</summary>
    public static Image Panel(Transform parent, string name, Color color, float radius)
    {
        var image = Node(parent, name).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        Skinned(image.SceneObject, UIType.Image, color);
        return image;
    }

    /// <summary>Lets the skin in force set the colour (and for texts the font) of the element, when the colour is one of the palette's.</summary>
    static void Skinned(SceneObject obj, UIType type, Color color)
    {
        int index = UiSkins.IndexOf(color);
        if (index < 0) return;
        var skin = obj.AddComponent<FlexibleUIType>();
        skin.type = type;
        skin.colorIdx = index;
        skin.skinData = UiSkins.Sunny;
    }

    /// <summary>A label that shrinks to fit its rectangle rather than spill out of it.</summary>
    public static Text Label(Transform parent, string name, string value, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = Node(parent, name).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.MinFontSize = size * 0.55f;
        text.AutoSize = true;
        text.WordWrap = false;
        text.Color = color;
        text.Alignment = align;
        text.RaycastTarget = false;
        Skinned(text.SceneObject, UIType.Text, color);
        return text;
    }

    /// <summary>An outline around the graphic, <paramref name="width"/> canvas units wide.</summary>
    public static T Outlined<T>(this T graphic, Color color, float width) where T : Graphic
    {
        var outline = graphic.SceneObject.AddComponent<Outline>();
        outline.EffectColor = color;
        outline.EffectDistance = new Vector2(width, width);
        return graphic;
    }

    /// <summary>A copy of the graphic straight below it: the thick lower edge that makes flat shapes look like chunky tiles.</summary>
    public static T Dropped<T>(this T graphic, Color color, float depth) where T : Graphic
    {
        var shadow = graphic.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = color;
        shadow.EffectDistance = new Vector2(0f, -depth);
        Skinned(graphic.SceneObject, UIType.Shadow, color);
        return graphic;
    }

    /// <summary>A big pill button with a caption that forwards its click through <see cref="UIButton"/>.</summary>
    public static Button ChunkyButton(Transform parent, string name, string caption, Color face, Color edge, UIButtonType type, float captionSize = 96f)
    {
        var image = Panel(parent, name, face, Round).Dropped(edge, 16f);
        image.RaycastTarget = true;
        var obj = image.SceneObject;
        var button = obj.AddComponent<Button>();
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        obj.AddComponent<UIButton>().type = type;
        var shine = Panel(obj.Transform, "Shine", new Color(1f, 1f, 1f, 0.2f), Round).RectTransform!;
        shine.AnchorMin = new Vector2(0f, 0.55f);
        shine.SizeDelta = new Vector2(-60f, -12f);
        shine.AnchoredPosition = new Vector2(0f, -4f);
        Label(obj.Transform, "Caption", caption, captionSize, UiColors.White).Outlined(UiColors.Ink, 4f).Dropped(edge, 7f).RectTransform!.Inset(30f, 10f, 30f, 16f);
        return button;
    }

    /// <summary>A round gold coin.</summary>
    public static Image Coin(Transform parent, string name, Vector2 anchor, Vector2 pos, float size)
    {
        var coin = Panel(parent, name, UiColors.Gold, Round).Outlined(UiColors.OrangeEdge, 4f);
        coin.RectTransform!.Pin(anchor, pos, new Vector2(size, size));
        float rim = size * 0.18f;
        Panel(coin.SceneObject.Transform, "Face", UiColors.Orange, Round).RectTransform!.Inset(rim, rim, rim, rim);
        Panel(coin.SceneObject.Transform, "Mark", UiColors.Yellow, 4f).RectTransform!.Pin(Center, Vector2.Zero, new Vector2(size * 0.16f, size * 0.38f));
        return coin;
    }
}
