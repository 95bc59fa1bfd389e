/*
 * Checks that rich text is split into visible runs with their colours, that measuring ignores
 * tags, and that overlay drawing is refused outside its pass.
 */
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Render.Tests.Api;

public sealed class RichTextTests
{
    /// <summary>
    /// An unknown colour name keeps the base colour, yet its tag is hidden and still starts a new
    /// run. Bold tags vanish without splitting, while an unsupported tag stays visible as text.
    /// </summary>
    [Theory]
    [InlineData("Ann\n<color=whitte>[12m]</color>", "Ann\n|[12m]", "base|base")]
    [InlineData("a<color=red>b</color>c", "a|b|c", "base|red|base")]
    [InlineData("<color=#00FF0080>x</color>", "x", "#00FF0080")]
    [InlineData("1 < 2 <u>y</u>", "1 < 2 <u>y</u>", "base")]
    [InlineData("<b>bold</b>", "bold", "base")]
    public void Next_TaggedText_GivesVisibleRunsAndColours(string text, string runs, string colors)
    {
        var baseColor = new Color(0.2f, 0.4f, 0.6f);
        var reader = new RichText(text, baseColor);
        var gotRuns = new List<string>();
        var gotColors = new List<Color>();
        while (reader.Next(out var run, out var c))
        {
            gotRuns.Add(run.ToString());
            gotColors.Add(c);
        }

        Assert.Equal(runs.Split('|'), gotRuns);
        var expected = colors.Split('|').Select(n => n == "base" ? baseColor : RichText.TryParseColor(n, out var c) ? c : throw new ArgumentException(n)).ToList();
        Assert.Equal(expected, gotColors);
    }

    [Fact]
    public void Measure_Headless_CountsVisibleCharactersOfTheWidestLine()
    {
        var size = TextMetrics.Measure(null, "<color=red>abcd</color>\nab", 10f);
        // The wider line has four visible characters, so 4 * 5.5 = 22; two lines set the height.
        Assert.Equal(4 * 10f * 0.55f, size.X, 3);
        Assert.Equal(2 * 10f * TextMetrics.LineHeightFactor, size.Y, 3);
    }

    [Fact]
    public void DrawTexture_OutsideOverlayPass_Throws()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => Overlay.DrawTexture(new Texture2D(1, 1), new Rect(0, 0, 1, 1)));
        Assert.Contains("OnGUI", ex.Message);
    }
}
