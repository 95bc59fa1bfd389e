/*
 * Drives PublisherSdk.Api through a started GameHost, whose options set the ready delay, the
 * offline mode, the remote values and the events file. Time is counted in frames that the test
 * runs itself, not in real seconds. The Api is reached through a static, so each test starts its
 * own host before it touches the SDK.
 */
using System.Text.Json;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Device;

public class PublisherSdkTests
{
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.5f, 150)]
    [InlineData(0f, 1)]
    public void Initialize_ReadyAfterTheDelayInFramesOfOneSixtieth(float delay, int frames)
    {
        var host = GameHost.Start(new HostOptions { SdkDelay = delay });
        var sdk = PublisherSdk.Api;
        int calls = 0;
        sdk.AddReadyListener(() => calls++);
        sdk.Initialize();

        // A delay of 0.5 s is 30 frames, so 29 leave the SDK unloaded and the 30th calls the
        // listener. With a delay of 0 this runs no frame at all, and readiness still waits for the
        // one below.
        host.RunFrames(frames - 1);
        Assert.False(sdk.DidLoad);
        Assert.Equal(0, calls);
        host.RunFrame();
        Assert.True(sdk.DidLoad);
        // Ten frames more show that the listener is called once, not on each frame after loading.
        host.RunFrames(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Initialize_Offline_NeverReady()
    {
        // With no delay an online SDK is ready after one frame, so staying unready for 600 comes
        // from SdkOffline alone.
        var host = GameHost.Start(new HostOptions { SdkDelay = 0f, SdkOffline = true });
        int calls = 0;
        PublisherSdk.Api.AddReadyListener(() => calls++);
        PublisherSdk.Api.Initialize();
        host.RunFrames(600);

        Assert.False(PublisherSdk.Api.DidLoad);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void GetRemoteConfigValue_FromOptions_OrFallback()
    {
        GameHost.Start(new HostOptions { RemoteValues = new Dictionary<string, int> { ["variant"] = 2 } });

        Assert.Equal(2, PublisherSdk.Api.GetRemoteConfigValue("variant", 0));
        Assert.Equal(-1, PublisherSdk.Api.GetRemoteConfigValue("other", -1));
    }

    [Fact]
    public void Notify_Events_AppendedAsJsonLinesAcrossRuns()
    {
        using var dir = new TempFolder();
        var events = dir.File("events.jsonl");
        GameHost.Start(new HostOptions { EventsPath = events });
        PublisherSdk.Api.NotifyLevelStarted(3);
        PublisherSdk.Api.NotifyLevelCompleted(3);
        GameHost.Start(new HostOptions { EventsPath = events });
        PublisherSdk.Api.NotifyLevelFailed(4);

        var lines = File.ReadAllLines(events);
        Assert.Equal(3, lines.Length);
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(new[] { "level_started", "level_completed", "level_failed" }, parsed.Select(e => e.GetProperty("event").GetString()));
        Assert.Equal(new[] { 3, 3, 4 }, parsed.Select(e => e.GetProperty("level").GetInt32()));
        // The file holds the lines of both runs, but Sent holds just the second one's event: a new
        // host starts an empty list and appends to the file.
        Assert.Equal(new[] { "level_failed 4" }, PublisherSdk.Api.Sent);
    }

    [Fact]
    public void EventsPath_Default_SitsBesideTheStoreFile()
    {
        using var dir = new TempFolder();
        GameHost.Start(new HostOptions { StorePath = dir.File("store.json") });
        PublisherSdk.Api.NotifyLevelStarted(1);

        Assert.Single(File.ReadAllLines(dir.File("events.jsonl")));
    }
}
