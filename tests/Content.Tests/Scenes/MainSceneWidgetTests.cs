/*
 * Boots the real game through GameBoot, steps it frame by frame and checks how the "Main" scene
 * wires its markers, HUD widgets and end screens. A test calls BootIntoMain first, because A,
 * HWPManager.Instance and the scene's objects are read only once "Main" is active. Tests that need
 * a running race then call PlayThroughTheCount, which steps frames until the state is Playing.
 * Drawing is observed by handing a recorder to Overlay.RunPass together with the host's GUI pass,
 * so what would reach the screen ends up in plain lists to assert on.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The markers, the widgets and the start count as the real "Main" scene wires them.
public class MainSceneWidgetTests
{
    /// <summary>
    /// Keeps what was drawn and drops where; RectRecorder below does the opposite.
    /// </summary>
    sealed class Recorder : IOverlayRenderer
    {
        public readonly List<Texture2D> Textures = new();
        public readonly List<string> Labels = new();
        public void DrawTexture(Texture2D texture, Rect rect, Color tint, float rotation, Vector2 pivot) => Textures.Add(texture);
        /// <summary>
        /// A span cannot be stored in a list, so the text is copied into a string during the call.
        /// </summary>
        public void DrawLabel(Rect rect, ReadOnlySpan<char> text, TextStyle style, Color tint, float rotation, Vector2 pivot) => Labels.Add(text.ToString());
    }

    static GameHost BootIntoMain()
    {
        // The SDK answers after 0.1 s, about 6 frames at 60 a second, so 20 frames leave room for
        // the scene change; the assert stops the test here if "Main" is not up yet.
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f });
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        return host;
    }

    // Presses PLAY the way the menu does and lets the count run out.
    static void PlayThroughTheCount(GameHost host)
    {
        A.CC.Play();
        // The 600 frame cap keeps a count that never ends from hanging the test; the assert after
        // the loop then reports the state it stuck in.
        for (int i = 0; i < 600 && GameController.State == GameState.Starting; i++) host.RunFrame();
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void EveryRacer_CarriesAMarker_AndTheLayerDrawsThemOverTheRace()
    {
        var host = BootIntoMain();
        var manager = HWPManager.Instance!;
        Assert.Equal(FollowType.HudPointer, A.FollowType);
        Assert.Same(A.Player!.Transform, manager.LocalPlayer);
        // Equal counts, together with the loop's checks that a racer's info is registered and
        // points back to that racer, make it one marker per racer with none left over.
        Assert.Equal(A.Characters.Count, manager.Huds.Count);
        foreach (var c in A.Characters)
        {
            var info = c.GetComponent<HWP>()!.info;
            Assert.Contains(info, manager.Huds);
            Assert.Same(c, info.character);
            Assert.NotNull(info.m_Icon);
            Assert.NotNull(info.arrow.ArrowIcon);
        }

        PlayThroughTheCount(host);
        host.RunFrames(120);
        var drawn = new Recorder();
        // A single GUI pass is recorded, two seconds into the race, so the asserts below need just
        // one matching label and one icon in that frame.
        Overlay.RunPass(drawn, host.RunGuiPass);
        var names = A.Characters.OfType<Bot>().Select(b => b.data!.name).ToHashSet();
        // The text before the first line break must be a bot's name, and the label must end with
        // the closing colour tag after "m]".
        Assert.Contains(drawn.Labels, l => names.Contains(l.Split('\n')[0]) && l.EndsWith("m]</color>"));
        Assert.Contains(drawn.Textures, t => t == Looks.MarkerIcons.Icon);
    }

    /// <summary>
    /// Textures and labels go into the same list, since neither may cover a widget. The rect is
    /// kept as handed over, before rotation.
    /// </summary>
    sealed class RectRecorder : IOverlayRenderer
    {
        public readonly List<Rect> Rects = new();
        public void DrawTexture(Texture2D texture, Rect rect, Color tint, float rotation, Vector2 pivot) => Rects.Add(rect);
        public void DrawLabel(Rect rect, ReadOnlySpan<char> text, TextStyle style, Color tint, float rotation, Vector2 pivot) => Rects.Add(rect);
    }

    [Fact]
    public void Markers_StayOffTheSpeedBadge_TheDialAndTheRanking()
    {
        var host = BootIntoMain();
        // Single throws when a name is missing or listed twice in keepClear, so a renamed widget
        // fails the test instead of going unchecked.
        var widgets = new[] { "SpeedBadge", "SpeedDial", "Ranking" }
            .Select(n => HWPManager.Instance!.keepClear.Single(r => r.SceneObject.Name == n)).ToArray();
        PlayThroughTheCount(host);
        int drawn = 0;
        // Samples one frame in ten: 90 passes over 900 frames, or 15 s of racing.
        for (int f = 0; f < 900; f += 10)
        {
            host.RunFrames(10);
            var pass = new RectRecorder();
            Overlay.RunPass(pass, host.RunGuiPass);
            drawn += pass.Rects.Count;
            foreach (var w in widgets)
            {
                var r = w.ScreenRect;
                // ScreenRect measures Y from the bottom and the overlay from the top, so the rect
                // is flipped before comparing. With a screen height of 1000, a widget from Y 100
                // to 150 becomes one from 850 to 900.
                var top = new Rect(r.X, Screen.Height - r.Max.Y, r.Width, r.Height);
                // Two rects overlap when they do so on both axes. The comparisons are strict, so a
                // marker that only touches a widget's edge passes.
                foreach (var m in pass.Rects)
                    Assert.False(m.X < top.Max.X && top.X < m.Max.X && m.Y < top.Max.Y && top.Y < m.Max.Y,
                        $"frame {f}: a marker at {m} lies on {w.SceneObject.Name} at {top}");
            }
        }
        // Without this the test would also pass if no marker had been drawn at all.
        Assert.True(drawn > 0);
    }

    [Fact]
    public void PlayButton_CountsDown_ThenTheClockAndTheDialRun()
    {
        var host = BootIntoMain();
        var cc = A.CC;
        Assert.NotNull(cc.startCountdown);
        Assert.NotNull(cc.hudTime);
        A.CC.Play();
        // Half a second in, the count must still show its first number.
        host.RunFrames(30);
        Assert.Equal(GameState.Starting, GameController.State);
        Assert.Equal("3", cc.startCountdown!.txt!.Value);
        PlayThroughTheCount(host);
        // 90 frames are 1.5 s of racing: the clock that runs down reads 01:58 and the stopwatch 1
        // second and a fraction. Only the prefix of the stopwatch is compared, which leaves the
        // fraction free.
        host.RunFrames(90);
        Assert.Equal("01:58", cc.hudTime!.txt!.Value);
        var dial = SceneObject.FindObjectOfType<Speedometer>()!;
        // The cast cuts the fraction off, so a speed of 7.9 must read "7 km/h".
        Assert.Equal(((int)A.Player!.curSpeed) + " km/h", dial.speedLabel!.Value);
        var watch = SceneObject.FindObjectOfType<StopWatch>()!;
        Assert.StartsWith("00:01.", watch.timeText!.Value);
    }

    [Fact]
    public void EndScreens_CarryFinishTimeRows_TheMenuItsPrompt_TheCountItsHand()
    {
        BootIntoMain();
        var cc = A.CC;
        foreach (var screen in new Component[] { cc.levelCompleted!, cc.gameOverComplete!, cc.gameOverUnCompleted! })
        {
            // includeInactive also finds rows on screens that are not showing. The order of the
            // result counts too: the rows must come out numbered 0 to 3.
            var rows = screen.SceneObject.GetComponentsInChildren<StopTimer>(includeInactive: true);
            Assert.Equal([0, 1, 2, 3], rows.Select(r => r.n));
            Assert.All(rows, r => Assert.Same(cc.playerNameInp!.TextComponent, r.inputName));
        }
        Assert.NotNull(cc.menu!.GetComponentInChildren<BlinkText>());
        Assert.NotNull(cc.startCountdown!.hint!.GetComponent<TutorialHand>()!.handTf);
    }
}
