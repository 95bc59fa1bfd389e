/*
 * Checks how canvas units become screen pixels: the canvas scale, the rectangle an element gets
 * from its anchors, pivot, position and size, and hit testing under a turned and scaled transform.
 * The screen size is global and is set after the host starts and before anything is measured. On
 * the 540x960 screen one canvas unit is half a pixel.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using Xunit;

namespace DashDerby.Render.Tests.Api;

public sealed class RectLayoutTests
{
    /// <summary>
    /// Against a 1080x1920 reference, a 1080x960 screen has ratios 1 for width and 0.5 for height.
    /// Match 0 takes the first and match 1 the second; halfway gives their geometric mean, sqrt(1 *
    /// 0.5) = 0.7071, not the average 0.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    public void ScaleFactor_ScreenAndMatch_BlendsWidthAndHeightRatios(int width, int height, float match, float expected)
    {
        GameHost.Start();
        Screen.SetSize(width, height);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    /// <summary>
    /// In the second row the top left anchor is pixel (0, 960); the offset moves the pivot to (20,
    /// 940), and a height of 100 px puts the bottom at 840. Where anchors stretch, the size is
    /// added to the span between them: in the third, 540 - 50 = 490 wide.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → screen rect (pixels, bottom left, y up)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(220, 455, 100, 50) },
        { new(0, 1), new(0, 1), new(0, 1), new(40, -40), new(400, 200), new Rect(20, 840, 200, 100) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -100), new Rect(25, 25, 490, 910) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 20), new(0, 120), new Rect(0, 10, 540, 60) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ScreenRect_AnchorsPivotPositionSize_PlaceTheElement(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        GameHost.Start();
        Screen.SetSize(540, 960);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var rt = new SceneObject("E", canvas.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;

        var r = rt.ScreenRect;
        Assert.Equal(expected.X, r.X, 3);
        Assert.Equal(expected.Y, r.Y, 3);
        Assert.Equal(expected.Width, r.Width, 3);
        Assert.Equal(expected.Height, r.Height, 3);
    }

    [Fact]
    public void ContainsScreenPoint_RotatedAndScaledChild_FollowsParentTransform()
    {
        GameHost.Start();
        Screen.SetSize(540, 960);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var parent = new SceneObject("P", canvas.Transform);
        var prt = parent.AddComponent<RectTransform>();
        prt.SizeDelta = new Vector2(400, 100);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);

        // 400x100 canvas units, doubled, halved to pixels: 400x100 px turned upright about the centre.
        Assert.True(prt.ContainsScreenPoint(new Vector2(270, 480 + 190)));
        // Both points lie 190 px from the centre. The upright shape reaches 200 px up but only 50
        // sideways, so without the rotation both answers would swap.
        Assert.False(prt.ContainsScreenPoint(new Vector2(270 + 190, 480)));
    }
}
