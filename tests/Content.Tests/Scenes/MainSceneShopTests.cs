/*
 * Plays through the shop with a save file on disk. Each test uses its own uniquely named file in
 * the temp folder and deletes it at the end, even on failure, so runs share no progress. Booting
 * twice on the same file stands for a restart of the game.
 */
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The shop and its hint in the real "Main" scene: a purchase through the pointer, saved at once and
// felt in the next race; the hint given once across restarts of the game.
public class MainSceneShopTests
{
    static GameHost Boot(string store, ScriptedInput input, int coins, int level)
    {
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, StorePath = store, Input = input });
        // A negative coin count or a level of 0 leaves the saved value alone. The restart passes
        // -1 and 0, so the 30 coins it finds must come from the file.
        if (coins >= 0) Data.Coin.Set(coins);
        if (level > 0) Data.Level.Set(level);
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        return host;
    }

    static void Press(GameHost host, ScriptedInput input, SceneObject target)
    {
        var rect = target.GetComponent<RectTransform>()!.ScreenRect;
        input.PointerDown(rect.Center.X, rect.Center.Y);
        host.RunFrame();
        input.PointerUp();
        host.RunFrame();
    }

    /// <summary>
    /// Takes the base speed off the total and leaves what upgrades add: at a current speed of 6 the
    /// base is 10, so a total of 11 gives 1. The formula has to stay in step with the player's own.
    /// </summary>
    static float UpgradeShare(Player p) => p.totalSpeed - (p.curSpeed / 3f + 8f);

    [Fact]
    public void Purchase_IsSavedAtOnce_AndTheRunnerIsFasterInTheNextRace()
    {
        string store = Path.Combine(Path.GetTempPath(), $"shop-{Guid.NewGuid():N}.json");
        try
        {
            var input = new ScriptedInput();
            var host = Boot(store, input, 100, 3);
            var items = SceneObject.FindObjectsOfType<shopItem>();
            // The order matters, because the press below buys items[0] and expects it to be the
            // run speed.
            Assert.Equal([Data.RunSpeed, Data.BikeSpeed, Data.SwimSpeed], items.Select(i => i.key));
            Assert.NotNull(SceneObject.FindObjectOfType<BuyTip>());

            Press(host, input, items[0].go);

            Assert.Equal(2, Data.RunSpeed.I());
            Assert.Equal(50, Data.Coin.I());
            // Read while the game is still running, so the purchase itself must have written the
            // file and not the quit.
            string saved = File.ReadAllText(store);
            Assert.Contains("\"RunSpeed\": 2", saved);
            Assert.Contains("\"Coin\": 50", saved);

            A.Replay(0);
            host.RunFrames(3);
            A.GC.Play();
            host.RunFrames(30);
            Assert.Equal(GameState.Playing, GameController.State);
            Assert.Equal(1f, UpgradeShare(A.Player!), 3);
            host.Quit();
        }
        finally
        {
            File.Delete(store);
        }
    }

    [Fact]
    public void Hint_ShownAtTheFirstStart_NeverAfterARestart()
    {
        string store = Path.Combine(Path.GetTempPath(), $"tip-{Guid.NewGuid():N}.json");
        try
        {
            var input = new ScriptedInput();
            var host = Boot(store, input, 30, 1);
            var hand = SceneObject.FindObjectOfType<BuyTip>()!.GetComponent<Image>()!;
            Assert.True(hand.Enabled);
            host.RunFrames(70);
            Assert.False(hand.Enabled);
            host.Quit();

            host = Boot(store, input, -1, 0);
            Assert.Equal(30, Data.Coin.I());
            hand = SceneObject.FindObjectOfType<BuyTip>()!.GetComponent<Image>()!;
            Assert.False(hand.Enabled);
            // Runs on for as long as the first showing lasted, to catch a hint that comes up late.
            host.RunFrames(70);
            Assert.False(hand.Enabled);
            host.Quit();
        }
        finally
        {
            File.Delete(store);
        }
    }
}
