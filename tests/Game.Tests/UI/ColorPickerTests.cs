/*
 * Drives a ColorPicker built in code, both by setting its Color and by pointer input through the
 * game fixture. Picker creates a canvas, the named child objects and then the component, and runs
 * one frame before handing it over. Tests read the colour back from the picker and, for set
 * colours, from the result image as well. Pointer changes take effect when the host runs a frame,
 * so each one is followed by RunFrame.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.UI;

// The colour picker: a colour set is the colour read back, and dragging its strips and square picks colours.
public class ColorPickerTests
{
    static (GameFixture f, ColorPicker picker) Picker()
    {
        var f = new GameFixture();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<DashDerby.Engine.UI.Canvas>();
        var root = new SceneObject("ColorPicker", canvas.Transform);
        var rootRect = root.AddComponent<RectTransform>();
        // Anchors are fractions of the parent's rectangle, and a zero SizeDelta makes the
        // rectangle fill exactly the span between them. The root thus covers the canvas, and the
        // hue strip takes 60 to 70 % of its width.
        rootRect.AnchorMin = Vector2.Zero; rootRect.AnchorMax = Vector2.One; rootRect.SizeDelta = Vector2.Zero;
        RectTransform Part(string name, Transform parent, Vector2 min, Vector2 max)
        {
            var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
            rt.AnchorMin = min; rt.AnchorMax = max; rt.SizeDelta = Vector2.Zero;
            rt.SceneObject.AddComponent<Image>();
            return rt;
        }
        var sv = Part("SaturationValue", root.Transform, new(0f, 0f), new(0.5f, 0.5f));
        Part("Knob", sv.Transform, new(0f, 0f), new(0f, 0f));
        var hue = Part("Hue", root.Transform, new(0.6f, 0f), new(0.7f, 0.5f));
        Part("Knob", hue.Transform, new(0f, 0f), new(0f, 0f));
        var alpha = Part("Alpha", root.Transform, new(0f, 0.6f), new(0.5f, 0.7f));
        Part("Knob", alpha.Transform, new(0f, 0f), new(0f, 0f));
        var result = Part("Result", root.Transform, new(0.8f, 0.8f), new(1f, 1f));
        // This image has the same name as its parent, so it is found by the path "Result/Result";
        // it is the one that shows the picked colour.
        Part("Result", result.Transform, new(0f, 0f), new(1f, 1f));
        // Added after the children, so the objects it works with exist by the time it starts in
        // the frame below.
        var picker = root.AddComponent<ColorPicker>();
        f.Host.RunFrame();
        return (f, picker);
    }

    static RectTransform Part(ColorPicker p, string path) => p.tf.Find(path)!.SceneObject.GetComponent<RectTransform>()!;

    static Image Result(ColorPicker p) => p.tf.Find("Result/Result")!.SceneObject.GetComponent<Image>()!;

    /// <summary>
    /// Three decimals leave room for the rounding of a conversion to hue, saturation and value and
    /// back.
    /// </summary>
    static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    /// <summary>
    /// The grey row has no hue of its own, and the last row is fully transparent; its red, green
    /// and blue must still come back.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(0.2f, 0.6f, 0.4f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(0.9f, 0.1f, 0.7f, 0f)]
    public void Color_SetThenRead_GivesTheSameColour_AndTheResultShowsIt(float r, float g, float b, float a)
    {
        var (_, picker) = Picker();
        var c = new Color(r, g, b, a);
        picker.Color = c;
        AssertColor(c, picker.Color);
        AssertColor(c, Result(picker).Color);
    }

    [Fact]
    public void Dragging_TheHueToTheMiddleAndTheSquareToItsTopRight_PicksPureCyan()
    {
        var (f, picker) = Picker();
        // The picker starts at opaque red. The drags below leave the alpha strip alone, so the
        // expected alpha stays 1.
        AssertColor(new Color(1f, 0f, 0f, 1f), picker.Color);
        var hue = Part(picker, "Hue").ScreenRect;
        var square = Part(picker, "SaturationValue").ScreenRect;
        // Half way up the hue strip is hue 3, cyan.
        f.Pointer.PointerDown(hue.Center.X, hue.Center.Y);
        f.Host.RunFrame();
        f.Pointer.PointerUp();
        f.Host.RunFrame();
        // The square's top-right corner is full saturation and value.
        f.Pointer.PointerDown(square.Center.X, square.Center.Y);
        f.Host.RunFrame();
        f.Pointer.PointerDown(square.Max.X + 500f, square.Max.Y + 500f); // dragged beyond the square: clamped to its corner
        f.Host.RunFrame();
        f.Pointer.PointerUp();
        f.Host.RunFrame();
        AssertColor(new Color(0f, 1f, 1f, 1f), picker.Color);
    }
}
