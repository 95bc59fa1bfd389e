/*
 * Checks three ways of restyling interface elements: fading a group, replacing a colour or font
 * across the scene, and taking both from a skin by index. UIChange is driven by direct calls
 * followed by frames, while FlexibleUIType applies its skin during the first frame. The list of
 * skins is static, so the test that changes it puts the old contents back.
 */
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.UI;

// Group fading, the recolour tool and skins taking colours and fonts by index.
public class ThemingTests
{
    /// <summary>
    /// One shared instance, because the font checks compare references and Skin builds a new set of
    /// data on each call.
    /// </summary>
    static readonly Font Other = new("Other", "Other.ttf");

    /// <summary>
    /// The group's alpha is clamped to 0..1 before it multiplies: 0.5 x 0.8 = 0.4, while 1.5 counts
    /// as 1 and leaves 0.8. The clamped value is also written back to the component.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0.4f)]
    [InlineData(1.5f, 0.8f, 0.8f)]
    [InlineData(-1f, 0.8f, 0f)]
    public void UIChange_GroupAlpha_MultipliesTheCapturedAlphas_AfterClamping(float alpha, float captured, float shown)
    {
        var f = new GameFixture();
        var group = new SceneObject("Group");
        var change = group.AddComponent<UIChange>();
        var label = new SceneObject("Label", group.Transform).AddComponent<Text>();
        label.Color = new Color(0.1f, 0.2f, 0.3f, captured);
        var image = new SceneObject("Image", group.Transform).AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 1f);
        var outside = new SceneObject("Outside").AddComponent<Image>();
        // This call captures the children's present alphas as the base, so it comes after they are
        // coloured and before the group's alpha is set.
        change.Alpha();
        change.alpha = alpha;

        f.Host.RunFrame();
        f.Host.RunFrame();

        Assert.Equal(shown, label.Color.A, 5);
        Assert.Equal((0.1f, 0.2f, 0.3f), (label.Color.R, label.Color.G, label.Color.B));
        // The image was captured at 1, so its alpha equals the clamped group alpha, which is shown
        // / captured.
        Assert.Equal(shown / captured, image.Color.A, 5);
        Assert.Equal(1f, outside.Color.A);
        Assert.Equal(Math.Clamp(alpha, 0f, 1f), change.alpha);
    }

    /// <summary>
    /// Neither target is a child of Tools, so both calls reach beyond their own object. A blue of
    /// 0.601 against 0.6 is no match, but the font is replaced whatever the colour.
    /// </summary>
    [Fact]
    public void UIChange_Recolour_ChangesOnlyExactMatches()
    {
        var f = new GameFixture();
        var from = new Color(0.2f, 0.4f, 0.6f, 1f);
        var to = new Color(1f, 0f, 0f, 1f);
        var exact = new SceneObject("Exact").AddComponent<Image>();
        exact.Color = from;
        var near = new SceneObject("Near").AddComponent<Text>();
        near.Color = new Color(0.2f, 0.4f, 0.601f, 1f);
        var change = new SceneObject("Tools").AddComponent<UIChange>();
        change.color = from;
        change.color2 = to;
        change.font = Other;

        change.Color();
        change.Font();

        Assert.Equal(to, exact.Color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.601f, 1f), near.Color);
        Assert.Same(Other, near.Font);
    }

    static FlexibleUIData Skin() => new()
    {
        colors = [new Color(1f, 0f, 0f, 0.5f), new Color(0f, 1f, 0f, 1f)],
        fonts = [Font.Default, Other],
    };

    /// <summary>
    /// Indexes 7 and 9 lie past the two colours and give the first, whose alpha is 0.5. With
    /// isAplha set, the element keeps its own 0.3 and takes only red, green and blue.
    /// </summary>
    [Theory]
    [InlineData(UIType.Image, 1, 0, false, 0f, 1f, 0f, 1f)]
    [InlineData(UIType.Image, 7, 0, false, 1f, 0f, 0f, 0.5f)]
    [InlineData(UIType.TextColor, 1, 1, true, 0f, 1f, 0f, 0.3f)]
    [InlineData(UIType.Text, 9, 1, false, 1f, 0f, 0f, 0.5f)]
    public void FlexibleUIType_TakesTheSkinsColourByIndex_FallingBackToTheFirst(UIType type, int colorIdx, int fontIdx, bool keepAlpha, float r, float g, float b, float a)
    {
        var f = new GameFixture();
        var obj = new SceneObject("Element");
        Graphic graphic = type == UIType.Image ? obj.AddComponent<Image>() : obj.AddComponent<Text>();
        graphic.Color = new Color(0.5f, 0.5f, 0.5f, 0.3f);
        var skin = obj.AddComponent<FlexibleUIType>();
        skin.type = type;
        skin.colorIdx = colorIdx;
        skin.fontIdx = fontIdx;
        skin.isAplha = keepAlpha;
        skin.skinData = Skin();
        f.Host.RunFrame();

        Assert.Equal(new Color(r, g, b, a), graphic.Color);
        // Only Text takes the font; TextColor leaves it.
        if (graphic is Text text) Assert.Same(type == UIType.Text ? Skin().fonts[fontIdx] : null, text.Font);
    }

    /// <summary>
    /// White is the image's starting colour and is not in the skin, so applying the skin at all
    /// would show.
    /// </summary>
    [Fact]
    public void FlexibleUIType_SkinNotInForce_LeavesTheElement()
    {
        var f = new GameFixture();
        var obj = new SceneObject("Element");
        var image = obj.AddComponent<Image>();
        var skin = obj.AddComponent<FlexibleUIType>();
        var data = Skin();
        data.isUpdate = false;
        skin.skinData = data;
        f.Host.RunFrame();
        Assert.Equal(Color.White, image.Color);
    }

    /// <summary>
    /// Index 2 equals the count and is the first one past the end; it and -1 both give skin A.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(2, "A")]
    [InlineData(-1, "A")]
    public void Skins_AnIndexOutsideTheList_FallsBackToTheFirstSkin(int index, string name)
    {
        var saved = FlexibleUIData.Skins.ToList();
        try
        {
            FlexibleUIData.Skins.Clear();
            FlexibleUIData.Skins.Add(new FlexibleUIData { name = "A" });
            FlexibleUIData.Skins.Add(new FlexibleUIData { name = "B" });
            Assert.Equal(name, FlexibleUIData.Skin(index)!.name);
        }
        finally
        {
            FlexibleUIData.Skins.Clear();
            FlexibleUIData.Skins.AddRange(saved);
        }
    }
}
