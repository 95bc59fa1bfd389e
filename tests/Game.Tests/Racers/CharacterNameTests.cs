/*
 * Checks how a racer's name is shown and removed in each FollowType, and how its model leans when
 * it moves sideways. The name can appear as a marker in HWP, as a floating label copied from a
 * registered template, or as both. Scene sets the screen size, the mode and the template before
 * the first frame, and the tests then call CreateName and RemoveName directly.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Racers;

public class CharacterNameTests
{
    /// <summary>
    /// The template is registered under the path that the label is loaded from, so the follow modes
    /// have something to copy. The screen size is fixed because the marker's sizes derive from its
    /// width.
    /// </summary>
    static (RunnerFixture f, HWP hwp, HWPManager manager) Scene(FollowType mode, bool upper)
    {
        var f = new RunnerFixture();
        Screen.SetSize(1080, 1920);
        f.Controller.followType = mode;
        f.Controller.isNameUppercase = upper;
        var manager = new SceneObject("HWPManager").AddComponent<HWPManager>();
        var hwp = f.Player.SceneObject.AddComponent<HWP>();
        var label = SceneObject.CreateTemplate("FollowName");
        label.AddComponent<Follow>();
        new SceneObject("Text", label.Transform).AddComponent<WorldText>();
        Resources.Register("Main/FollowName", label);
        f.Host.RunFrame();
        return (f, hwp, manager);
    }

    static LeaderBoardData Record() => new("Player", 0, 0, true, true, Color.FromBytes(244, 67, 54));

    /// <summary>
    /// None shows nothing, the Hud modes and FollowPointerOff show only the marker, and Follow and
    /// FollowPointer show the marker and the label.
    /// </summary>
    [Theory]
    [InlineData(FollowType.None, "", false)]
    [InlineData(FollowType.Hud, "PLAYER", false)]
    [InlineData(FollowType.HudPointerOff, "PLAYER", false)]
    [InlineData(FollowType.FollowPointerOff, "PLAYER", false)]
    [InlineData(FollowType.Follow, "PLAYER", true)]
    [InlineData(FollowType.FollowPointer, "PLAYER", true)]
    public void CreateName_Mode_ShowsMarkerAndLabel(FollowType mode, string marker, bool label)
    {
        var (f, hwp, _) = Scene(mode, upper: true);
        var record = Record();
        f.Player.CreateName(record);
        Assert.Same(record, f.Player.data);
        Assert.Equal(marker, hwp.info.text);
        Assert.Equal(label, f.Player.followTmp is not null);
        // Find does not return the template itself, so a hit means that a copy was made.
        Assert.Equal(label, SceneObject.Find("FollowName") is not null);
        if (!label) return;
        Assert.Equal("PLAYER", f.Player.followTmp!.Text);
        Assert.Equal(record.col, f.Player.followTmp.Color);
        var copy = SceneObject.Find("FollowName")!;
        Assert.Same(f.Controller.Transform, copy.Transform.Parent);
        Assert.Same(f.Player.Transform, copy.GetComponent<Follow>()!.followTf);
    }

    /// <summary>
    /// The arrow is 6% of the width: 1080 × 0.06 = 64.8. The font size is the same figure as a
    /// whole number, 65, and the text is shifted by −1.6 times the arrow, −103.68.
    /// </summary>
    [Fact]
    public void CreateName_ScreenWidth1080_SizesArrowAndText()
    {
        var (f, hwp, manager) = Scene(FollowType.HudPointer, upper: false);
        f.Player.CreateName(Record());
        Assert.Equal(64.8f, hwp.info.arrow.size, 3);
        Assert.Equal(65f, manager.TextStyle.FontSize);
        Assert.Equal(0f, manager.TextStyle.ContentOffset.X);
        Assert.Equal(-103.68f, manager.TextStyle.ContentOffset.Y, 2);
        Assert.Equal("Player", hwp.info.text);
        Assert.Same(f.Player, hwp.info.character);
    }

    /// <summary>
    /// Removing empties the texts and shrinks the arrow to 0 but keeps the label object, so
    /// followTmp can still be read.
    /// </summary>
    [Fact]
    public void RemoveName_FollowMode_ClearsMarkerAndLabelKeepsObject()
    {
        var (f, hwp, _) = Scene(FollowType.Follow, upper: false);
        f.Player.CreateName(Record());
        f.Player.RemoveName();
        Assert.Equal("", hwp.info.text);
        Assert.Equal(0f, hwp.info.arrow.size);
        Assert.Equal("", f.Player.followTmp!.Text);
        Assert.NotNull(SceneObject.Find("FollowName"));
    }

    [Fact]
    public void RemoveName_ModeNone_ChangesNothing()
    {
        var (f, hwp, _) = Scene(FollowType.None, upper: false);
        // A text set by hand shows whether RemoveName touches the marker; in this mode it must
        // return without doing so.
        hwp.info.text = "kept";
        f.Player.RemoveName();
        Assert.Equal("kept", hwp.info.text);
        Assert.Equal(30f, hwp.info.arrow.size);
    }

    // Fifteen calls with the first value, then the given values; the lean is 20 per unit moved
    // over the last 15 calls, at most 40 either way.
    [Theory]
    [InlineData(0f, new[] { 1f }, 20f)]
    [InlineData(0f, new[] { 3f }, 40f)]
    [InlineData(0f, new[] { -3f }, -40f)]
    [InlineData(0f, new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f }, 0f)]
    [InlineData(0f, new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f }, 20f)]
    public void ModelRotation_History_LeansByMovementOverFifteenFrames(float first, float[] then, float yRot)
    {
        _ = new RunnerFixture();
        var racer = new SceneObject("Racer").AddComponent<Character>();
        _ = new SceneObject("Model", racer.Transform);
        // Fills the window with the first value. One call with 1 then leans 20, and 3 would give
        // 60 but is held at 40. Fourteen ones still leave one old 0 to compare with, so the lean
        // stays 20; the fifteenth pushes it out and the lean returns to 0.
        for (int i = 0; i < 15; i++) racer.ModelRotation(first);
        foreach (var x in then) racer.ModelRotation(x);
        Assert.Equal(yRot, racer.yRot, 4);
        Assert.True(racer.XDetecter.Count <= 15);
    }
}
