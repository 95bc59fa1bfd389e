/*
 * Steps hazards that work in timed cycles and checks the counter d or the moved part's height or
 * angle close to each expected change. Run turns seconds into whole frames of 1/60 s, so
 * successive calls in a test add up on one clock. PunchingDown needs a WavePunchingDown to start
 * it, so its tests either list the hitter in a wave or check that it stays at rest.
 */
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Bots;
using Xunit;
using static DashDerby.Game.Tests.Hazards.HazardFixture;

namespace DashDerby.Game.Tests.Hazards;

public class CyclicHazardTests
{
    [Fact]
    public void DropShooter_Cycles_PistonsTakeTurnsEvery2Point5SecondsPlusAPause()
    {
        var f = new RaceFixture();
        var shooter = Hazard<DropShooter>();
        var (first, second) = (Child(shooter, 0, 0), Child(shooter, 0, 1));

        // 147 frames end 0.05 s before the first cycle does, yet the pistons must already stand at
        // their end heights.
        Run(f, 2.45f);
        Assert.Equal(1, shooter.d);
        Assert.Equal(DropShooter.High, first.LocalPosition.Y, 4);
        Assert.Equal(DropShooter.Low, second.LocalPosition.Y, 4);
        // The cycle ends at 2.5 s; the next begins 0.85 s later.
        Run(f, 0.85f);
        Assert.Equal(1, shooter.d);
        Run(f, 0.1f);
        Assert.Equal(2, shooter.d);
        // This reaches 5.9 s; the second cycle ran from 3.35 s to 5.85 s, so the pistons have just
        // swapped heights.
        Run(f, 2.5f);
        Assert.Equal(DropShooter.Low, first.LocalPosition.Y, 4);
        Assert.Equal(DropShooter.High, second.LocalPosition.Y, 4);
    }

    [Fact]
    public void PunchingDown_StartedByItsWave_RisesInAQuarterSecondSinksIn2Point5AndRests()
    {
        var f = new RaceFixture();
        var hitter = Hazard<PunchingDown>(0);
        var block = Child(hitter, 0);
        var wave = new SceneObject("Wave").AddComponent<WavePunchingDown>();
        wave.Hiters.Add(hitter);

        Run(f, 0.2f);
        // d goes up by one at the start of each stroke, so odd values are rises and even values
        // are sinks.
        Assert.Equal(1, hitter.d);
        Run(f, 0.1f);
        // Up after 0.25 s: the sink has begun.
        Assert.Equal(2, hitter.d);
        Assert.True(block.LocalPosition.Y > 0f);
        Run(f, 2.4f);
        Assert.Equal(2, hitter.d);
        Assert.Equal(PunchingDown.Bottom, block.LocalPosition.Y, 4);
        // Sink ends at 2.75 s, the rest lasts 0.3 s: the next rise starts near 3.05 s.
        Run(f, 0.3f);
        Assert.Equal(2, hitter.d);
        Run(f, 0.1f);
        Assert.Equal(3, hitter.d);
    }

    [Fact]
    public void PunchingDown_WithoutAWave_StaysPut()
    {
        var f = new RaceFixture();
        var hitter = Hazard<PunchingDown>(0);
        Run(f, 1f);
        Assert.Equal((0, 0f), (hitter.d, Child(hitter, 0).LocalPosition.Y));
    }

    [Fact]
    public void WavePunchingDown_Start_StartsEachHitterThreeFramesAfterTheLast()
    {
        var f = new RaceFixture();
        var hitters = Enumerable.Range(0, 3).Select(_ => Hazard<PunchingDown>(0)).ToList();
        var wave = new SceneObject("Wave").AddComponent<WavePunchingDown>();
        wave.Hiters.AddRange(hitters);
        // Holds the first frame on which each hitter's d was above 0; 0 means not started, which
        // is why frames count from 1.
        var started = new int[3];
        for (int frame = 1; frame <= 10; frame++)
        {
            f.Host.RunFrame(Time.HeadlessDeltaTime);
            for (int i = 0; i < 3; i++)
                if (started[i] == 0 && hitters[i].d > 0) started[i] = frame;
        }
        Assert.Equal(new[] { 1, 4, 7 }, started);
    }

    [Theory]
    // The first cycle is "up", the second "down", and so on; each lasts 1.05 s with no rest.
    [InlineData(typeof(Ergedegobs), 0f, 55f)]
    [InlineData(typeof(SwiperObs), -36.251f, 36.251f)]
    public void Swingers_Cycles_AlternateBetweenTheirTwoAngles(Type kind, float up, float down)
    {
        var f = new RaceFixture();
        bool hammer = kind == typeof(Ergedegobs);
        CyclicHazard hazard = hammer ? Hazard<Ergedegobs>() : Hazard<SwiperObs>();
        // The hammer turns child 0 itself, the swiper a piece one level deeper.
        var arm = hammer ? Child(hazard, 0) : Child(hazard, 0, 0);

        foreach (float angle in new[] { up, down, up })
        {
            // 1.07 s rounds to 64 frames while a cycle takes 63, so the three checks fall 1, 2 and
            // 3 frames past a cycle's end, while the arm is still within rounding of its end
            // angle.
            Run(f, 1.07f);
            Assert.Equal(angle, X(arm), 0);
        }
        if (hammer) Assert.Equal(-90f, Y(arm), 0);
    }

    static float Y(Transform t) => Signed(t.LocalEulerAngles.Y);

    static float Signed(float a) => a > 180f ? a - 360f : a;

    static float X(Transform t) => Signed(t.LocalEulerAngles.X);
}
