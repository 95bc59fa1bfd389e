/*
 * Checks the static shortcuts on A: centring a row of items, vibration by kind, and access to
 * scene objects. Vibration requests are read back from Vibration.History. The object shortcuts
 * keep what they found, so the tests also cover what happens to that reference when a scene is
 * loaded again.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Core;

public class ShortcutTests
{
    /// <summary>
    /// The first of n items one unit apart sits at -(n - 1) / 2, so 5 items start at -2 and end at
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(5, -2f)]
    [InlineData(1, 0f)]
    [InlineData(2, -0.5f)]
    [InlineData(4, -1.5f)]
    public void Start_CentresItemsOnZero(int n, float expected) => Assert.Equal(expected, A.Start(n));

    [Theory]
    [InlineData(Vib.Success, "pattern [20, 20] repeat -1")]
    [InlineData(Vib.Warning, "pattern [10, 10] repeat -1")]
    [InlineData(Vib.Error, "pattern [20, 20, 20] repeat -1")]
    [InlineData(Vib.Light, "10 ms")]
    [InlineData(Vib.Medium, "15 ms")]
    [InlineData(Vib.Heavy, "20 ms")]
    public void Vibrate_ByKind_AsksForItsPattern(Vib kind, string request)
    {
        _ = new GameFixture();
        A.Vibrate(kind);
        Assert.Equal([request], Vibration.History);
    }

    /// <summary>
    /// The setting silences the calls by kind; a call with a plain duration still goes through.
    /// </summary>
    [Fact]
    public void Vibrate_WithVibrationOff_OnlyMillisecondsVibrate()
    {
        _ = new GameFixture();
        GameController.IsVibration = false;
        A.Vibrate(Vib.Heavy);
        A.Vibrate(30);
        Assert.Equal(["30 ms"], Vibration.History);
    }

    [Fact]
    public void Player_AfterSceneReload_IsSearchedAgain()
    {
        var f = new GameFixture();
        // The factory runs on each load, so the second load makes a new Player. LoadSceneNow acts
        // at once, whereas LoadScene needs the frame that follows.
        SceneManager.Register("Main", () => new SceneObject("Player").AddComponent<Player>());
        SceneManager.LoadSceneNow("Main");
        var first = A.Player;
        Assert.NotNull(first);
        SceneManager.LoadScene("Main");
        f.Host.RunFrame();
        var second = A.Player;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void Singleton_FindsTheScenesInstance()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        Assert.Same(gc, A.GC);
    }

    /// <summary>
    /// With no instance in the scene, the first access creates one, and it outlives scene loads so
    /// later accesses return the same object.
    /// </summary>
    [Fact]
    public void Singleton_WithoutOne_CreatesASurvivingObjectNamedAfterTheType()
    {
        var f = new GameFixture();
        var bs = A.BS;
        Assert.Equal("BotSpawner", bs.go.Name);
        Assert.True(bs.go.SurvivesSceneLoad);
        Assert.Same(bs, A.BS);
        SceneManager.Register("Empty", () => { });
        SceneManager.LoadSceneNow("Empty");
        Assert.Same(bs, A.BS);
        f.Host.RunFrame();
    }
}
