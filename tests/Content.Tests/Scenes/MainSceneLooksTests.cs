using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// How the runner shows its speed band on the real "Main" scene.
public class MainSceneLooksTests
{
    [Theory]
    // speed level, whether the badge shows a band tint
    [InlineData(2f, true)]
    [InlineData(10f, true)]
    [InlineData(25f, false)]
    public void SpeedBand_TintsTheBadge_AndTheFigureKeepsItsColours(float level, bool tinted)
    {
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f });
        Data.Level.Set(1);
        host.RunFrames(20);
        A.GC.Play();
        var runner = A.Player!;
        var badge = runner.GetComponent<BandBadge>()!;
        bool everTinted = false;
        for (int f = 0; f < 150; f++)
        {
            runner.curSpeed = level;
            host.RunFrames(1);
            Assert.Equal(Color.White, badge.figure!.Material.Color);
            var c = badge.badge!.Color;
            everTinted |= c.G < 0.95f || c.B < 0.95f;
        }
        Assert.Equal(tinted, everTinted);
    }
}
