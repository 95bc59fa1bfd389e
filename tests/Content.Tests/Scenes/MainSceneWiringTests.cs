/*
 * Checks the data and looks that the "Main" scene gives to the game code. BootIntoMain starts the
 * game, stores a player name, routes warnings into _warnings and runs frames until "Main" is
 * active; the tests then read the racers through A and the standings through LeaderBoardData. The
 * variant test differs only in the remote values it passes in the options. xunit creates a new
 * instance of the class per test case, so _warnings starts empty, while the log and the game's own
 * state are static and are set up again by the boot.
 */
using DashDerby.Content.Levels;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// What the "Main" scene hands the game code: the racers' records and labels, the variant
// set-up's road and runner looks, and the registered effect template.
public class MainSceneWiringTests
{
    /// <summary>
    /// Texts logged at Warning or above since BootIntoMain added its listener; messages from
    /// GameBoot.Start itself come too early to be in here.
    /// </summary>
    readonly List<string> _warnings = new();

    GameHost BootIntoMain(HostOptions options)
    {
        var host = GameBoot.Start(options);
        // Set before the frames that bring up "Main", because the runner's record is expected to
        // carry this name once the scene is there.
        Data.PlayerName.Set("Rosa");
        // Log is static, so listeners from an earlier test would otherwise stay attached and go on
        // filling that test's list.
        Log.ClearListeners();
        Log.Message += (level, text) => { if (level >= LogLevel.Warning) _warnings.Add(text); };
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        return host;
    }

    [Fact]
    public void BeforePlay_TheRunnerHoldsThePlayersRecord_AndEveryBotADealtName()
    {
        BootIntoMain(new HostOptions { SdkDelay = 0.1f });
        Assert.Equal(GameState.Starting, GameController.State);

        var runner = A.Player!;
        Assert.NotNull(runner.data);
        Assert.True(runner.data!.isPlayer);
        Assert.Equal("Rosa", runner.data.name);
        Assert.Equal(A.GC.playerCol, runner.data.col);

        var bots = A.Characters.OfType<Bot>().ToList();
        Assert.Equal(19, bots.Count);
        foreach (var bot in bots)
        {
            Assert.NotNull(bot.data);
            Assert.False(bot.data!.isPlayer);
            Assert.Contains(bot.data.name, A.Names);
        }
        // 19 bots and the runner make 20 records, and exactly one of them is the player's.
        Assert.Equal(20, LeaderBoardData.GetDatas().Count);
        Assert.Single(LeaderBoardData.GetDatas(), d => d.isPlayer);
        // Has to follow the GetDatas calls, since reading the standings is what logs a racer
        // without a record.
        Assert.DoesNotContain(_warnings, w => w.Contains("has no record"));
    }

    [Fact]
    public void GetDatas_ARacerWithoutARecord_IsLoggedOnce_NotSkippedSilently()
    {
        BootIntoMain(new HostOptions { SdkDelay = 0.1f });
        var bot = A.Characters.OfType<Bot>().First();
        // Takes one record away, so the standings drop from 20 to 19.
        bot.data = null;

        Assert.Equal(19, LeaderBoardData.GetDatas().Count);
        // The second read would log the same warning again if it were not remembered; Single then
        // fails on two matches as well as on none.
        LeaderBoardData.GetDatas();
        Assert.Single(_warnings, w => w == $"standings: {bot.Name} has no record and is left out");
    }

    [Fact]
    public void RacerLabels_ShowTheRunnersSpeedLevel_AndEachBotsName()
    {
        var host = BootIntoMain(new HostOptions { SdkDelay = 0.1f });
        A.GC.Play();
        var runner = A.Player!;
        // The speed can change during the frames that follow, so the expected text is worked out
        // from curSpeed afterwards. If it stayed at 7.6, the label would read "7".
        runner.curSpeed = 7.6f;
        host.RunFrames(3);
        // The label is found by its position as the runner's second child, so reordering the
        // runner's children breaks this lookup.
        var speedLabel = runner.Transform.GetChild(1).SceneObject.GetComponent<WorldText>()!;
        Assert.Equal(((int)runner.curSpeed).ToString(), speedLabel.Text);
        Assert.True(speedLabel.Enabled && speedLabel.SceneObject.ActiveInHierarchy);

        foreach (var bot in A.Characters.OfType<Bot>())
        {
            Assert.NotNull(bot.nameTMP);
            Assert.Equal(bot.data!.name, bot.nameTMP!.Text);
            Assert.True(bot.nameTMP.SceneObject.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Other meshes live under the level too, so the road is picked by object name; First throws if
    /// there is none.
    /// </summary>
    static MeshRenderer LevelRoad() =>
        A.LS.SceneObject.GetComponentsInChildren<MeshRenderer>().First(r => r.SceneObject.Name == "Road");

    /// <summary>
    /// The road changes for both non-default variants, the runner's material for SlapAndRun alone.
    /// </summary>
    [Theory]
    [InlineData(GameplayVariants.Default, "Road", "RunnerSkin")]
    [InlineData(GameplayVariants.Improvements, "RoadNew", "RunnerSkin")]
    [InlineData(GameplayVariants.SlapAndRun, "RoadNew", "RunnerSlapSkin")]
    public void Variants_SwapTheRoadTexture_AndTheRunnersMaterial(GameplayVariants variant, string road, string runnerMaterial)
    {
        // The variant travels as the number under the "gameplay" key, the same way a remote value
        // reaches the game.
        var remote = new Dictionary<string, int> { ["gameplay"] = (int)variant };
        BootIntoMain(new HostOptions { SdkDelay = 0.1f, RemoteValues = remote });
        Assert.Equal((int)variant, Singleton<Testmanager>.Instance.variant);

        Assert.Equal(road, LevelRoad().SharedMaterial!.MainTexture!.Name);
        Assert.Equal(runnerMaterial, A.Player!.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Name);
    }

    [Fact]
    public void Effect_CopiesTheRegisteredTemplate_TintedAndGoneAfterASecond()
    {
        var host = BootIntoMain(new HostOptions { SdkDelay = 0.1f });
        var red = new Color(1f, 0f, 0f);
        var fx = Crt.Effect(new System.Numerics.Vector3(1f, 2f, 3f), red);

        Assert.NotNull(fx);
        Assert.Equal(red, fx!.GetComponent<ParticleEffect>()!.StartColor);
        Assert.Same(A.GC.Transform, fx.Transform.Parent);
        // 70 frames are about 1.17 s, just past the second the effect may live.
        host.RunFrames(70);
        Assert.False(fx.IsAlive());
    }
}
