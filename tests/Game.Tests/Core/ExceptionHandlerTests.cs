/*
 * Checks the fading error display by logging through the engine's Log and reading the handler's
 * public state. A logged error or exception sets the text and puts t at 1; frames then bring t,
 * and with it the text and background alpha, down to 0. Each test runs one frame after adding the
 * handler, before it logs anything.
 */
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Game.Tests.Core;

// The on-screen error log: errors and exceptions show at once and fade out over 3 s; other lines never show.
public class ExceptionHandlerTests
{
    [Fact]
    public void Error_ShownAtFullStrength_InvisibleThreeSecondsLater()
    {
        var f = new GameFixture();
        var handler = new SceneObject("ExceptionHandler").AddComponent<ExceptionHandler>();
        f.Host.RunFrame();
        Assert.Equal(0f, handler.t);

        Log.Error("Level file broken");
        f.Host.RunFrame();
        Assert.StartsWith("Error: Level file broken\n", handler.error);
        Assert.True(handler.t > 0.99f, $"t = {handler.t}");
        Assert.Equal(1f, handler.style.TextColor.A, 2);

        // At 1/60 s per frame, 90 frames are 1.5 s, half of the 3 s fade, so t is near 0.5; the
        // next 90 bring it to 0.
        f.Host.RunFrames(90);
        Assert.InRange(handler.t, 0.4f, 0.6f);
        f.Host.RunFrames(90);
        Assert.Equal(0f, handler.t);
        Assert.Equal(0f, handler.style.TextColor.A);
        Assert.Equal(0f, handler.style.Background!.GetPixel(0, 0).A);
    }

    [Fact]
    public void Exception_ShowsItsTypeAndStack_ANewOneRestartsTheFade_WarningsNever()
    {
        var f = new GameFixture();
        var handler = new SceneObject("ExceptionHandler").AddComponent<ExceptionHandler>();
        f.Host.RunFrame();
        // The exception is really thrown, because only then does it carry a stack trace that names
        // this method.
        try { throw new InvalidOperationException("boom"); }
        catch (Exception e) { Log.Exception(e); }
        f.Host.RunFrames(120);
        Assert.StartsWith("Exception: System.InvalidOperationException: boom", handler.error);
        Assert.Contains(nameof(Exception_ShowsItsTypeAndStack_ANewOneRestartsTheFade_WarningsNever), handler.error);
        float faded = handler.t;

        // These lines arrive mid-fade: the old text must stay and t must go on falling instead of
        // restarting.
        Log.Warning("just a warning");
        Log.Info("jumped");
        f.Host.RunFrame();
        Assert.StartsWith("Exception: ", handler.error);
        Assert.True(handler.t < faded);

        Log.Error("again");
        f.Host.RunFrame();
        Assert.True(handler.t > 0.99f);
    }

    [Fact]
    public void Disabled_StopsListening()
    {
        var f = new GameFixture();
        var handler = new SceneObject("ExceptionHandler").AddComponent<ExceptionHandler>();
        f.Host.RunFrame();
        handler.Enabled = false;
        Log.Error("unseen");
        Assert.Equal("", handler.error);
    }
}
