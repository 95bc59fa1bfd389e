/*
 * Runs the game from its first frame and checks what the loading phase decides: the active scene,
 * the gameplay variant and the events sent to the publisher SDK. The tests boot with an SDK that
 * answers after a short delay or is offline, then step enough frames to get past that point.
 * Values that loading should pick up, such as the remote variant or the saved level, must be in
 * place before those frames run.
 */
using DashDerby.Content;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Startup;

// The real scenes from the first frame: the loading scene, the SDK, the variant, the progression events.
public class StartupFlowTests
{
    static GameHost Boot(HostOptions options) => GameBoot.Start(options);

    /// <summary>
    /// Numbers 0 to 2 map to their variant; an unknown one such as 7 falls back to Default, so the
    /// stored variant is 0 and not 7.
    /// </summary>
    [Theory]
    [InlineData(2, GameplayVariants.SlapAndRun)]
    [InlineData(1, GameplayVariants.Improvements)]
    [InlineData(0, GameplayVariants.Default)]
    [InlineData(7, GameplayVariants.Default)]
    public void RemoteGameplay_IsTheVariantOfLevelScenes(int remote, GameplayVariants expected)
    {
        var host = Boot(new HostOptions { SdkDelay = 0.2f, RemoteValues = new Dictionary<string, int> { ["gameplay"] = remote } });
        host.RunFrames(40);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Equal((int)expected, Singleton<Testmanager>.Instance.variant);
        Assert.Equal(expected, ABTestManager.Instance!.Tests.Gameplay);
    }

    [Fact]
    public void SdkNeverReady_LevelScenesRunTheDefaultVariant()
    {
        // The remote value is 2 on purpose: a variant of 0 then shows that it was not used.
        var host = Boot(new HostOptions { SdkOffline = true, RemoteValues = new Dictionary<string, int> { ["gameplay"] = 2 } });
        host.RunFrames(260);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Equal(0, Singleton<Testmanager>.Instance.variant);
    }

    [Fact]
    public void ABTestManager_SurvivesIntoMainAndASecondOneRemovesItself()
    {
        var host = Boot(new HostOptions { SdkDelay = 0.1f });
        host.RunFrames(20);
        var first = ABTestManager.Instance;
        Assert.True(first.IsAlive());
        new SceneObject("Another").AddComponent<ABTestManager>();
        // The duplicate needs frames to run before it is gone; the instance that came from the
        // loading scene must be the one left.
        host.RunFrames(2);
        Assert.Single(SceneObject.FindObjectsOfType<ABTestManager>());
        Assert.Same(first, ABTestManager.Instance);
    }

    /// <summary>
    /// At 60 frames a second these are 1 s, 2 s and 1.5 s: full, clear and halfway between.
    /// </summary>
    [Theory]
    [InlineData(60, 1f)]
    [InlineData(120, 0f)]
    [InlineData(90, 0.5f)]
    public void LoadingText_PulsesWithGameTime(int frames, float alpha)
    {
        // With the SDK offline the loading scene is still up at frame 120, so the text can be
        // found.
        var host = Boot(new HostOptions { SdkOffline = true });
        host.RunFrames(frames);
        var text = SceneObject.Find("LoadingText")!.GetComponent<Text>()!;
        Assert.Equal(alpha, text.Color.A, 2);
    }

    [Fact]
    public void WinningLevelFive_ReportsFiveThenTheNextSceneStartsSix()
    {
        var host = Boot(new HostOptions { SdkDelay = 0.1f });
        Data.Level.Set(5);
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        A.GC.Play();
        A.GC.LevelCompleted();
        // Loads the level scene again; the three frames let it come up before the second Play,
        // which must report level 6.
        A.Replay(0);
        host.RunFrames(3);
        A.GC.Play();
        // Compares the whole list, so an extra, missing or reordered event fails.
        Assert.Equal(["level_started 5", "level_completed 5", "level_started 6"], PublisherSdk.Api.Sent);
    }
}
