using DashDerby.Render;
using Xunit;

namespace DashDerby.Render.Tests.Api;

// The glyph shader reads distances back as (value - 128) * Spread / 127 atlas pixels: a field
// that is off by a pixel moves every outline by as much. Across a hard edge (covered next to
// empty) distances run between pixel centres, so they may be up to half a pixel long.
public class DistanceFieldTests
{
    // A 20 x 20 bitmap with a solid 10 x 10 block at (5, 5): its left edge lies at x = 5.
    static byte[] Block()
    {
        var coverage = new byte[20 * 20];
        for (int y = 5; y < 15; y++)
            for (int x = 5; x < 15; x++) coverage[y * 20 + x] = 255;
        return coverage;
    }

    static float Distance(byte value) => (value - 128) * DistanceField.Spread / 127f;

    [Theory]
    [InlineData(5, 0.5f)]        // the first covered pixel's centre, half a pixel inside the edge
    [InlineData(4, -0.5f)]       // the last empty pixel's centre, half a pixel out
    [InlineData(0, -4.5f)]       // out to the bitmap's own border
    [InlineData(-5, -9.5f)]      // into the margin the field adds
    [InlineData(9, 4.5f)]        // the middle of the block, as far from its left as from its top edge
    public void Compute_SolidBlock_SignedDistanceToTheLeftEdgeAlongTheMiddleRow(int x, float expected)
    {
        var field = new DistanceField().Compute(Block(), 20, 20);
        int width = 20 + 2 * DistanceField.Margin;
        byte value = field[(9 + DistanceField.Margin) * width + x + DistanceField.Margin];
        Assert.InRange(Distance(value), expected - 0.6f, expected + 0.6f);
        Assert.Equal(expected > 0, value > 128);
    }

    [Fact]
    public void Compute_PartlyCoveredEdge_PlacesTheEdgeInsideThePixel()
    {
        // One column: empty, a quarter covered, covered. The edge is a quarter of a pixel into the
        // middle pixel from the covered side, so that pixel's centre lies a quarter pixel outside.
        var coverage = new byte[] { 0, 64, 255 };
        var field = new DistanceField().Compute(coverage, 3, 1);
        int row = DistanceField.Margin * (3 + 2 * DistanceField.Margin);
        Assert.Equal(-0.25f, Distance(field[row + DistanceField.Margin + 1]), 0.15f);
        Assert.True(field[row + DistanceField.Margin + 2] > 128);
    }

    [Fact]
    public void Compute_FarFromAnyGlyph_ClampsAtTheSpread()
    {
        var field = new DistanceField().Compute(Block(), 20, 20);
        Assert.Equal((20 + 2 * DistanceField.Margin) * (20 + 2 * DistanceField.Margin), field.Length);
        Assert.Equal(0, field[0]);
        Assert.Equal(0, new DistanceField().Compute([], 0, 0)[0]);
    }
}
