/*
 * Checks four small visual components that do not depend on each other: a hand moving along a
 * loop, an image stretched over its parent, a texture repeated by length and a mask material. Each
 * test builds its own objects and reads the result from the component or its material.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.UI;

public class SmallWidgetTests
{
    [Fact]
    public void TutorialHand_SquareOfFourPoints_LoopsAtItsSpeed()
    {
        var f = new GameFixture();
        var o = new SceneObject("Tutorial");
        o.Transform.Position = new Vector3(5, 0, 0);
        var hand = o.AddComponent<TutorialHand>();
        hand.handTf = new SceneObject("Hand").Transform;
        hand.points = [new(0, 0, 0), new(100, 0, 0), new(100, 100, 0), new(0, 100, 0)];
        hand.spacing = 10;
        hand.speed = 60;
        f.Host.RunFrames(2);
        // The samples are built while the frames run, so they are read only afterwards. The check
        // below leaves out the last sample's gap.
        var lis = hand.lis;
        // A rounded loop: samples 10 apart, none further out than the Catmull-Rom overshoot.
        for (int i = 1; i < lis.Count - 1; i++) Assert.Equal(10f, Vector3.Distance(lis[i - 1], lis[i]), 2);
        // Halfway along a side of 100 the curve bulges by 12.5, as (9 x 100 + 9 x 100) / 16 =
        // 112.5, so the bound of 15 leaves a little room.
        Assert.All(lis, p => Assert.InRange(p.X, -15f, 115f));
        float before = hand.dis;
        f.Host.RunFrames(60);
        Assert.Equal(before + 60f, hand.dis, 2);
        // A frame places the hand first and then adds 60 / 60 = 1 to dis, so the position belongs
        // to the value one step back. Points are local to the tutorial object, which stands 5
        // units along x.
        Assert.Equal(o.Transform.TransformPoint(hand.PointAt(hand.dis - 1f)), hand.handTf.Position);
        // Past the loop's length the hand is back at the start.
        float loop = hand.lis.Count * hand.spacing;
        Assert.Equal(hand.PointAt(3f), hand.PointAt(loop + 3f));
    }

    [Fact]
    public void CoverUI_WithoutImage_LogsTheError_WithImage_StretchesOverItsParent()
    {
        var f = new GameFixture();
        new SceneObject("Bare").AddComponent<CoverUI>();
        var covered = new SceneObject("Cover");
        var rect = covered.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(40, 40);
        rect.AnchoredPosition = new Vector2(3, 4);
        var image = covered.AddComponent<Image>();
        image.PreserveAspect = true;
        covered.AddComponent<CoverUI>();
        f.Host.RunFrame();
        Assert.Contains("CoverUI script requires an Image component.", f.Lines);
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition));
        Assert.False(image.PreserveAspect);
    }

    /// <summary>
    /// The z scale of 70 gives 70 / 20 = 3.5 repeats. The shared material must keep its scale, or
    /// other rails using it would change too.
    /// </summary>
    [Fact]
    public void TextureLenght_RepeatsOncePerTwentyUnits_OnItsOwnMaterialCopy()
    {
        var f = new GameFixture();
        var shared = new Material { Name = "Rail" };
        var o = new SceneObject("Rail");
        o.AddComponent<MeshRenderer>().SharedMaterial = shared;
        o.Transform.LocalScale = new Vector3(1, 1, 70);
        o.AddComponent<TextureLenght>().mat = shared;
        f.Host.RunFrames(2);
        var own = o.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.NotSame(shared, own);
        Assert.Equal(new Vector2(1, 3.5f), own.MainTextureScale);
        Assert.Equal(Vector2.One, shared.MainTextureScale);
    }

    /// <summary>
    /// The comparison is stored as 6. No frame is run, so the material must be ready as soon as it
    /// is asked for.
    /// </summary>
    [Fact]
    public void UICutoutMask_DrawsWithTheNotEqualStencil_AndLeavesTheSourceAlone()
    {
        _ = new GameFixture();
        var cut = new SceneObject("Cut").AddComponent<UICutoutMask>();
        Assert.Equal(6, cut.Material!.GetInt("_StencilComp"));
        var source = new Material("UI");
        Assert.Equal(6, UICutoutMask.CutoutOf(source).GetInt("_StencilComp"));
        Assert.Equal(0, source.GetInt("_StencilComp"));
    }
}
