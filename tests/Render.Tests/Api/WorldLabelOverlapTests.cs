using DashDerby.Render;
using Xunit;
using Rect = DashDerby.Engine.Rect;

namespace DashDerby.Render.Tests.Api;

// Which world label gives way: one that lies mostly on a nearer one; labels that only touch,
// such as a runner's place stacked over its speed number, both stay.
public class WorldLabelOverlapTests
{
    [Theory]
    [InlineData(0f, 0f, true)]      // the same place: two bunched racers' names
    [InlineData(40f, 5f, true)]     // shifted by under half their width
    [InlineData(100f, 0f, false)]   // side by side
    [InlineData(0f, 28f, false)]    // stacked lines that touch by a few pixels
    [InlineData(70f, 10f, false)]   // a corner under the other
    public void MostlyOverlap_SharedArea(float dx, float dy, bool expected) =>
        Assert.Equal(expected, WorldTextPainter.MostlyOverlap(new Rect(0f, 0f, 100f, 30f), new Rect(dx, dy, 100f, 30f)));

    [Fact]
    public void MostlyOverlap_ASmallLabelInsideALargeOne_GivesWay() =>
        Assert.True(WorldTextPainter.MostlyOverlap(new Rect(0f, 0f, 200f, 60f), new Rect(80f, 20f, 30f, 15f)));
}
