using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Device;

// The window request the game writes and the windowed host applies.
public class WindowSettingsTests
{
    [Fact]
    public void Request_CountsOnlyChanges_ClampsToTheMinimum_AndAFreshHostForgetsIt()
    {
        GameHost.Start();
        Assert.Equal(0, WindowSettings.Version);

        WindowSettings.Request(false, new Vector2Int(720, 1280));
        WindowSettings.Request(false, new Vector2Int(720, 1280));
        Assert.Equal(1, WindowSettings.Version);
        Assert.Equal(new Vector2Int(720, 1280), WindowSettings.Size);

        WindowSettings.Request(false, new Vector2Int(10, 5000));
        Assert.Equal(2, WindowSettings.Version);
        Assert.Equal(new Vector2Int(WindowSettings.MinimumSize.X, 5000), WindowSettings.Size);

        // F11 in the window: the request follows without a new version, so it is not applied again.
        WindowSettings.Follow(true);
        Assert.True(WindowSettings.FullScreen);
        Assert.Equal(2, WindowSettings.Version);

        GameHost.Start();
        Assert.Equal(0, WindowSettings.Version);
        Assert.False(WindowSettings.FullScreen);
    }
}
