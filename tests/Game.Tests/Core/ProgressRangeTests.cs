/*
 * Checks that coins and level stay within their valid range when they are written and when they
 * are read. Rewards and level advances stop at int.MaxValue, whether they come through the
 * controller or the canvas. Stored values below the lowest valid one are read as that lowest
 * value, with a single warning in the log.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Core;

// Progress near the ends of the int range wrapped round: a full purse plus a reward saved a
// negative balance, a win at the last level a negative level, and a negative level was played.
public class ProgressRangeTests
{
    /// <summary>
    /// In the first row the sum would pass the limit by 200 and wrap to a negative balance; the
    /// last row shows that an ordinary sum stays exact.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, 300, int.MaxValue)]
    [InlineData(int.MaxValue, 50, int.MaxValue)]
    [InlineData(1000, 300, 1300)]
    public void LevelCompleted_RewardOnAFullPurse_Saturates(int coins, int reward, int expected)
    {
        var f = new GameFixture();
        Data.Coin.Set(coins);
        var gc = f.AddController();
        f.Host.RunFrame();
        gc.Play();
        gc.LevelCompleted(LeaderBoardData.GetDatas(), reward);
        Assert.Equal(expected, Data.Coin.I());
    }

    [Fact]
    public void IncreaseMoney_OnAFullPurse_Saturates()
    {
        var f = new GameFixture();
        var cc = new SceneObject("Canvas").AddComponent<CanvasController>();
        Data.Coin.Set(int.MaxValue - 10);
        cc.IncreaseMoney(300);
        Assert.Equal(int.MaxValue, Data.Coin.I());
    }

    /// <summary>
    /// One more than int.MaxValue would wrap to the lowest int, so the stored level has to stay
    /// put.
    /// </summary>
    [Fact]
    public void LevelCompleted_AtTheLastLevel_StaysThere()
    {
        var f = new GameFixture();
        Data.Level.Set(int.MaxValue);
        var gc = f.AddController();
        f.Host.RunFrame();
        gc.Play();
        gc.LevelCompleted();
        Assert.Equal(int.MaxValue, Data.Level.I());
    }

    [Theory]
    [InlineData(Data.Level, -5, 1, "Stored Level is -5, below 1; it reads as 1")]
    [InlineData(Data.Level, 0, 1, "Stored Level is 0, below 1; it reads as 1")]
    [InlineData(Data.Coin, int.MinValue, 0, "Stored Coin is -2147483648, below 0; it reads as 0")]
    public void Read_ProgressNoGameCouldHaveEarned_ReadsAsTheLowestWithOneWarning(Data key, int stored, int read, string warning)
    {
        var f = new GameFixture();
        // Written straight to the store under the key's name, which puts the bad value there
        // without going through Data.Set.
        KeyValueStore.SetInt(key.ToString(), stored);
        var gc = f.AddController();
        f.Host.RunFrame();
        Assert.Equal(read, key.I());
        // The second read must give the same value but add no second warning; the controller's
        // load in the frame above counts towards that single line too.
        Assert.Equal(read, key.I());
        Assert.Single(f.Lines, l => l == warning);
        if (key == Data.Level) Assert.Equal(1, GameController.Level);
    }
}
