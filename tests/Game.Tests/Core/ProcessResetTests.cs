using DashDerby.Engine;
using Xunit;

namespace DashDerby.Game.Tests.Core;

// What one run leaves in statics must not reach the next: a zoom flag stuck on blocks every
// later zoom, a police speed factor carries into the next level's bots.
public class ProcessResetTests
{
    [Fact]
    public void ResetProcessState_ClearsWhatTheLastRunLeft()
    {
        var first = new GameFixture();
        var controller = first.AddController();
        var ab = new SceneObject("AB").AddComponent<ABTestManager>();
        first.Host.RunFrame();
        Assert.Same(controller, A.GC);
        ABTestManager.Instance = ab;
        CameraController.IsZoom = true;
        Player.speedAddAmount = 0.4f;
        GameController.Coin = 9;
        GameController.PlayerName = "Rosa";
        GameController.State = GameState.Playing;

        var second = new GameFixture();

        Assert.Null(ABTestManager.Instance);
        Assert.False(CameraController.IsZoom);
        Assert.Equal(0.25f, Player.speedAddAmount);
        Assert.Equal(0, GameController.Coin);
        Assert.Equal("Player", GameController.PlayerName);
        Assert.Equal(GameState.Starting, GameController.State);
        var fresh = second.AddController();
        Assert.Same(fresh, A.GC);
    }
}
