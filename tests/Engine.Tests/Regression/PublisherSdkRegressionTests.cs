using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

public class PublisherSdkRegressionTests
{
    // A listener that arrived after the SDK was ready waited forever (a scene loaded after start-up never heard "did load").
    [Fact]
    public void AddReadyListener_AfterReady_IsCalledOnceAtOnce()
    {
        var host = GameHost.Start(new HostOptions { SdkDelay = 0.1f });
        PublisherSdk.Api.Initialize();
        host.RunFrames(10);
        Assert.True(PublisherSdk.Api.DidLoad);

        int calls = 0;
        PublisherSdk.Api.AddReadyListener(() => calls++);
        Assert.Equal(1, calls);
        host.RunFrames(10);
        Assert.Equal(1, calls);
    }
}
