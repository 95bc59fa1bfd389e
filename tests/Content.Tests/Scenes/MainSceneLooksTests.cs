/*
 * Runs the real scene frame by frame and checks what the player sees at speed: badge tint, camera
 * shake, field of view, speed lines, and the labels of gates, bumps and the runner. Several tests
 * write a speed or a sideways position before each frame to hold the runner in a known state. The
 * overlap tests turn world labels into screen rectangles with ScreenBox and compare them through
 * Overlap. Loops that wait for an encounter also count it or track how near it came, so a run
 * where it did not happen fails instead of passing unnoticed.
 */
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// How the runner shows its speed band on the real "Main" scene.
public class MainSceneLooksTests
{
    [Theory]
    // speed level, whether the badge shows a band tint
    [InlineData(2f, true)]
    [InlineData(10f, true)]
    [InlineData(25f, false)]
    public void SpeedBand_TintsTheBadge_AndTheFigureKeepsItsColours(float level, bool tinted)
    {
        var host = MainBoot.Start(1);
        A.GC.Play();
        var runner = A.Player!;
        var badge = runner.GetComponent<BandBadge>()!;
        bool everTinted = false;
        for (int f = 0; f < 150; f++)
        {
            // Written again before each frame, so that a change the game makes to the speed in one
            // frame does not carry over into the next.
            runner.curSpeed = level;
            host.RunFrames(1);
            Assert.Equal(Color.White, badge.figure!.Material.Color);
            var c = badge.badge!.Color;
            // White has green and blue at 1, so a value below 0.95 in either means a tint. The
            // flag only accumulates: the 25 case needs all 150 frames untinted, while 2 and 10
            // need just one tinted frame.
            everTinted |= c.G < 0.95f || c.B < 0.95f;
        }
        Assert.Equal(tinted, everTinted);
    }

    static GameHost Racing()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(30);
        return host;
    }

    /// <summary>
    /// The lens hangs under a parent that carries the race view, so its local position is the shake
    /// alone. The last check compares with exactly zero, so a shake must clear its offset when it
    /// ends and not merely fade towards nothing.
    /// </summary>
    [Fact]
    public void Shake_ShowsWhileTheRaceCameraDrives()
    {
        var host = Racing();
        var lens = Engine.Camera.Main!.Transform;
        Assert.Equal(System.Numerics.Vector3.Zero, lens.LocalPosition);
        A.CM.Shake(0.5f, 0.3f);
        float most = 0f;
        for (int f = 0; f < 20; f++)
        {
            host.RunFrames(1);
            // The largest offset of the 20 frames is kept, because a shaking lens can pass close
            // to its centre in any single frame.
            most = MathF.Max(most, System.Numerics.Vector3.Distance(lens.Position, lens.Parent!.Position));
        }
        Assert.True(most > 0.1f, $"the picture moved at most {most:0.000} m off the race view");
        host.RunFrames(30);
        Assert.Equal(System.Numerics.Vector3.Zero, lens.LocalPosition);
    }

    [Fact]
    public void FieldOfViewAndSpeedLines_RiseWithSpeed()
    {
        var host = Racing();
        var lens = Engine.Camera.Main!;
        float start = lens.FieldOfView;
        Assert.Equal(0f, SceneObject.FindObjectOfType<DashDerby.Content.UI.SpeedLines>()!.Strength);
        // The speed is held at 40 for 180 frames before anything is checked, so a gradual rise of
        // the view and the lines passes as well as a sudden one.
        for (int f = 0; f < 180; f++)
        {
            A.Player!.curSpeed = 40f;
            host.RunFrames(1);
        }
        Assert.True(lens.FieldOfView > start + 8f, $"the view went from {start:0.0} to {lens.FieldOfView:0.0} degrees in the fast band");
        Assert.True(SceneObject.FindObjectOfType<DashDerby.Content.UI.SpeedLines>()!.Strength > 0.9f, "the speed lines should be at their strongest in the fast band");
    }

    [Fact]
    public void GatePopUp_RisesOverTheRunner_AboveItsPlaceLabel()
    {
        var host = Racing();
        var runner = A.Player!;
        // Created by hand at the runner, so no gate has to be reached. It must then follow the
        // running figure to within 1 cm in X and Z; its height is left free, except that its first
        // child stays more than 0.9 m above the place label.
        var popUp = SceneObject.Instantiate(runner.AddingCount!, runner.Transform.Position, System.Numerics.Quaternion.Identity);
        var gain = popUp.Transform.GetChild(0);
        var place = runner.GetComponent<leaderboardCell>()!.leaderboard!.Transform;
        for (int f = 0; f < 12; f++)
        {
            host.RunFrames(1);
            var flat = popUp.Transform.Position - runner.Transform.Position;
            Assert.True(MathF.Abs(flat.X) < 0.01f && MathF.Abs(flat.Z) < 0.01f, $"the pop-up is {flat} off the runner");
            Assert.True(gain.Position.Y > place.Position.Y + 0.9f, $"the pop-up at {gain.Position.Y - runner.Transform.Position.Y:0.00} m should clear the place label at {place.Position.Y - runner.Transform.Position.Y:0.00} m");
        }
    }

    [Fact]
    public void GatePanelAndNumber_FadeAsTheCameraPassesThem()
    {
        var host = Racing();
        var gates = SceneObject.FindObjectsOfType<DashDerby.Content.Levels.GateFeedback>();
        var lens = Engine.Camera.Main!.Transform;
        float nearest = float.MaxValue, visibilityThere = 1f, numberThere = 1f;
        // At most 1500 frames, fewer if the race ends first.
        for (int f = 0; f < 60 * 25 && GameController.State == GameState.Playing; f++)
        {
            host.RunFrames(1);
            foreach (var g in gates)
            {
                float d = System.Numerics.Vector3.Distance(lens.Position, g.Transform.Position + System.Numerics.Vector3.UnitY * 1.6f);
                // Readings change only when a gate comes nearer than any before, so both alphas
                // belong to the same gate in the same frame. Distances of 12, 8 and 9 m leave the
                // values read at 8 m.
                if (d >= nearest) continue;
                nearest = d;
                visibilityThere = g.Visibility;
                numberThere = g.GetComponent<InsideDoor>()!.text!.Color.A;
            }
        }
        Assert.True(nearest < 9f, $"the camera came no nearer than {nearest:0.0} m to a gate");
        Assert.True(visibilityThere < 0.5f, $"the panel kept {visibilityThere:0.00} of its alpha at {nearest:0.0} m");
        // The number is gone by then (the runner is past the gate); it is never stronger than its panel.
        Assert.True(numberThere <= visibilityThere + 0.001f, $"the number kept {numberThere:0.00}, its panel {visibilityThere:0.00}");
    }

    // A world label's rectangle on the screen, in pixels: its letters are Size metres high, and
    // about 0.6 of a letter height wide each.
    static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)? ScreenBox(Engine.Camera cam, WorldText t)
    {
        var at = t.Transform.Position;
        var c = cam.WorldToScreenPoint(at);
        // A point behind the camera, or nearer than 0.1 to it, gives no usable screen position.
        // Callers take null as no label to compare.
        if (c.Z <= 0.1f) return null;
        // Projecting a second point, one letter height up the camera's own up axis, gives the
        // letter height in pixels at this depth. With h = 20 and three letters the half sizes are
        // 18 and 10, so the box is 36 by 20 pixels.
        float h = MathF.Abs(cam.WorldToScreenPoint(at + cam.Transform.Up * t.Size).Y - c.Y);
        var half = new System.Numerics.Vector2(0.3f * h * t.Text.Length, 0.5f * h);
        var mid = new System.Numerics.Vector2(c.X, c.Y);
        return (mid - half, mid + half);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: 0..10 and
    /// 10..20 pass.
    /// </summary>
    static bool Overlap((System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) a, (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void GateNumber_NeverLiesOnTheRunnersPlaceLabel_WhileTheRunnerPassesTheGate(int level)
    {
        var host = MainBoot.Racing(level);
        var cam = Engine.Camera.Main!;
        var runner = A.Player!;
        // The place label is reached by its index among the runner's children, so reordering those
        // children breaks this lookup and the same one in the two tests below.
        var place = runner.Transform.GetChild(5).SceneObject.GetComponent<WorldText>()!;
        var gates = SceneObject.FindObjectsOfType<DashDerby.Content.Levels.GateFeedback>();
        int insideFrames = 0;
        for (int f = 0; f < 60 * 25 && GameController.State == GameState.Playing; f++)
        {
            host.RunFrames(1);
            var label = ScreenBox(cam, place);
            if (label is null) continue;
            foreach (var g in gates)
            {
                // Undoing the gate's rotation puts the runner's offset into the gate's own axes,
                // so Z measures along the passage and X across it, even where the road turns.
                var local = System.Numerics.Vector3.Transform(runner.Transform.Position - g.Transform.Position,
                    System.Numerics.Quaternion.Inverse(g.Transform.Rotation));
                if (MathF.Abs(local.Z) < 0.5f && MathF.Abs(local.X) < 1.5f) insideFrames++;
                var number = g.GetComponent<InsideDoor>()!.text!;
                // A number below 0.05 alpha is as good as invisible and may lie anywhere; one
                // without a screen box is skipped too.
                if (number.Color.A < 0.05f || ScreenBox(cam, number) is not { } box) continue;
                Assert.False(Overlap(label.Value, box), $"frame {f}: \"{number.Text}\" (alpha {number.Color.A:0.00}) lies on \"{place.Text}\" with the runner {local.Z:0.0} m from the gate");
            }
        }
        Assert.True(insideFrames > 0, "the runner never went through a gate");
    }

    // Level 1's first bumps lie across the road 175 m and 185 m in, one in the middle and one
    // at each kerb; the runner is held on one of them, so it runs over them.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(3.6f)]
    [InlineData(-3.5f)]
    public void BumpPopUp_StaysOnTheScreen_AndOffTheRunnersPlaceLabel(float x)
    {
        var host = MainBoot.Racing(1);
        var cam = Engine.Camera.Main!;
        var runner = A.Player!;
        var place = runner.Transform.GetChild(5).SceneObject.GetComponent<WorldText>()!;
        int seen = 0;
        for (int f = 0; f < 60 * 20 && GameController.State == GameState.Playing; f++)
        {
            // Set before each frame to keep the runner in the lane under test, whatever the game
            // did to the position in the frame before.
            runner.mouseController!.Position = new System.Numerics.Vector3(x, 0f, 0f);
            host.RunFrames(1);
            var label = ScreenBox(cam, place);
            // Searched anew in each frame, so pop-ups created during the race are found. Only a
            // "-1" directly under an object named "Loss" counts.
            foreach (var text in SceneObject.FindObjectsOfType<Engine.UI.Text>())
            {
                if (text.Transform.Parent?.SceneObject.Name != "Loss" || text.Value != "-1") continue;
                seen++;
                // The label's whole rectangle (wider than its two glyphs), so a pass is on the safe side.
                var r = text.RectTransform!.ScreenRect;
                var popUp = (Min: new System.Numerics.Vector2(r.X, r.Y), Max: new System.Numerics.Vector2(r.X + r.Width, r.Y + r.Height));
                Assert.True(popUp.Min.X >= 0f && popUp.Max.X <= Screen.Width && popUp.Min.Y >= 0f && popUp.Max.Y <= Screen.Height,
                    $"frame {f}: the pop-up spans {popUp.Min}..{popUp.Max} on a {Screen.Width}x{Screen.Height} screen");
                // With the place label out of view, only the check against the screen's edges
                // applies.
                if (label is { } l)
                    Assert.False(Overlap(l, popUp), $"frame {f}: the pop-up ({popUp.Min}..{popUp.Max}) lies on \"{place.Text}\" ({l.Min}..{l.Max})");
            }
        }
        Assert.True(seen > 0, "the runner ran over no bump");
    }

    // During the 3-2-1 a hand sweeps left and right to show the drag; it passes under the runner.
    [Fact]
    public void SteeringHand_OfTheCount_NeverCoversTheRunnersPlaceLabel()
    {
        var host = MainBoot.Start(1);
        var cam = Engine.Camera.Main!;
        var place = A.Player!.Transform.GetChild(5).SceneObject.GetComponent<WorldText>()!;
        // This starts the count and not the race itself: the state stays Starting while the loop
        // watches the hand, and the loop ends when it changes or after 600 frames.
        A.CC.Play();
        int shown = 0;
        for (int f = 0; f < 600 && GameController.State == GameState.Starting; f++)
        {
            host.RunFrames(1);
            if (SceneObject.Find("Countdown/Tutorial/Hand") is not { } hand || ScreenBox(cam, place) is not { } label) continue;
            shown++;
            // The palm and the finger that points up from it.
            var palm = hand.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
            var finger = hand.Transform.Find("Finger")!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
            // The smallest and largest corners of both rectangles make one box around palm and
            // finger. It also takes in the empty corners between them, so the check is stricter
            // than the drawn hand.
            var box = (Min: System.Numerics.Vector2.Min(palm.Min, finger.Min), Max: System.Numerics.Vector2.Max(palm.Max, finger.Max));
            Assert.False(Overlap(label, box), $"frame {f}: the hand ({box.Min}..{box.Max}) lies on \"{place.Text}\" ({label.Min}..{label.Max})");
        }
        Assert.True(shown > 0, "the hand never showed during the count");
    }
}
