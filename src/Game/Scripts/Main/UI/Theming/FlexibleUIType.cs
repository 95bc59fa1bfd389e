using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Takes one colour and/or font of the skin onto the image, text or shadow of its own object.
public class FlexibleUIType : FlexibleUI
{
    public UIType type;
    public int colorIdx;
    public int fontIdx;
    // Keep the text's own alpha instead of the skin colour's.
    public bool isAplha;

    float _radius = float.NaN;

    public override void OnSkinUI()
    {
        var skin = skinData;
        if (skin is null || !skin.isUpdate || skin.colors.Count == 0) return;
        var c = skin.Color(colorIdx);
        switch (type)
        {
            case UIType.Image:
                if (GetComponent<Image>() is not { } image) return;
                image.Color = c;
                if (float.IsNaN(_radius)) _radius = image.CornerRadius;
                image.CornerRadius = _radius * skin.cornerScale;
                break;
            case UIType.Text:
            case UIType.TextColor:
                if (GetComponent<Text>() is not { } text) return;
                text.Color = new Color(c.R, c.G, c.B, isAplha ? text.Color.A : c.A);
                if (type == UIType.Text && skin.fonts.Count > 0) text.Font = skin.Font(fontIdx);
                break;
            case UIType.Shadow:
                // The shadow proper, not an outline beside it.
                foreach (var shadow in SceneObject.GetComponents<Shadow>())
                    if (shadow is not Outline) { shadow.EffectColor = c; break; }
                break;
            case UIType.TextFont:
                if (GetComponent<Text>() is { } t && skin.fonts.Count > 0) t.Font = skin.Font(fontIdx);
                break;
        }
    }
}
