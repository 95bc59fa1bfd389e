/*
 * Checks which racer markers appear over the race view, where they sit, how large they are and
 * what they say, by running the manager and reading back its draw calls. MarkerScene builds the
 * game, camera and manager and starts the race; a test then adds racers, changes settings and
 * calls Draw, which runs a frame and records one overlay pass. Expected pixels hold for a 540 x
 * 960 screen. SizeScale and WriteText are also tested directly, without a scene.
 */
using System.Globalization;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.UI;

public class HWPManagerTests
{
    /// <summary>
    /// Shared textures let a test pick icons from arrows in the recorded draws. The icon's 20 px
    /// side enters the size sums, while the 32 px arrow is drawn at 30.
    /// </summary>
    static readonly Texture2D Icon = new(20, 20, Color.White) { Name = "Icon" };
    static readonly Texture2D Arrow = new(32, 32, Color.White) { Name = "Arrow" };

    // A camera and a viewer at the origin looking down +z on a 540 x 960 screen, and the manager in the given mode.
    sealed class MarkerScene
    {
        public readonly GameFixture F = new();
        public readonly GameController Gc;
        public readonly HWPManager Manager;

        /// <summary>
        /// The camera, manager and viewer are in place before the first frame, and Play follows it,
        /// because nothing is drawn while the state is Starting.
        /// </summary>
        public MarkerScene(FollowType mode)
        {
            // Screen positions below are for the portrait default; other tests resize the screen.
            Screen.SetSize(540, 960);
            Gc = F.AddController();
            Gc.followType = mode;
            new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
            Manager = new SceneObject("HWPManager").AddComponent<HWPManager>();
            Manager.LocalPlayer = new SceneObject("Viewer").Transform;
            F.Host.RunFrame();
            Gc.Play();
        }

        public HWP Racer(string name, Vector3 at, bool live = true)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            var c = o.AddComponent<Character>();
            c.data = new LeaderBoardData(name, 0, 0, false, live, Color.Red);
            A.Characters.Add(c);
            var hwp = o.AddComponent<HWP>();
            hwp.info = new HWPInfo { character = c, text = name, m_Icon = Icon, isPalpitin = false };
            hwp.info.arrow.ArrowIcon = Arrow;
            return hwp;
        }

        /// <summary>
        /// Each call moves the game on by one frame before it records, so tests that need time to
        /// pass count their calls. The returned record holds only that pass.
        /// </summary>
        public OverlayRecorder Draw()
        {
            F.Host.RunFrame();
            return OverlayRecorder.Pass(F.Host);
        }
    }

    /// <summary>
    /// The rows fit a straight line over distance: Decreasing gives 1.9 + 0.036 x d, so 25 m gives
    /// 1.9 + 0.9 = 2.8, and Increasing gives 1.9 - 0.036 x d. Decreasing therefore grows with
    /// distance. Past maxSize the distance counts as 50, which gives 3.7 and 0.1 at 80 m.
    /// </summary>
    [Theory]
    [InlineData(HWPType.Decreasing, 0f, 1.9f)]
    [InlineData(HWPType.Decreasing, 25f, 2.8f)]
    [InlineData(HWPType.Increasing, 50f, 0.1f)]
    [InlineData(HWPType.Increasing, 0f, 1.9f)]
    [InlineData(HWPType.Increasing, 80f, 0.1f)]
    [InlineData(HWPType.Decreasing, 80f, 3.7f)]
    [InlineData(HWPType.None, 10f, 50f)]
    public void SizeScale_FollowsTheDistanceRules(HWPType type, float distance, float scale) =>
        Assert.Equal(scale, HWPManager.SizeScale(type, distance, maxSize: 50, iconSize: 50), 4);

    /// <summary>
    /// The limit here is 30, yet 31 m is scaled as 50 m and not as 30 m, so the scale jumps once
    /// the limit is passed.
    /// </summary>
    [Fact]
    public void SizeScale_BeyondMaxSize_CountsAsFifty() =>
        Assert.Equal(HWPManager.SizeScale(HWPType.Decreasing, 50, 50, 50), HWPManager.SizeScale(HWPType.Decreasing, 31, 30, 50));

    /// <summary>
    /// Distances round to whole metres. The line break comes only between a name and a distance,
    /// and an edge label has one more space after it.
    /// </summary>
    [Theory]
    [InlineData("Ann", true, 1234.4f, false, "Ann\n<color=whitte>[1,234m]</color>")]
    [InlineData("Ann", true, 1234.6f, true, "Ann\n <color=whitte>[1,235m]</color>")]
    [InlineData("", true, 7f, false, "<color=whitte>[7m]</color>")]
    [InlineData("Ann", false, 7f, false, "Ann")]
    [InlineData("", false, 7f, false, "")]
    public void WriteText_NameAndDistanceWithGroupSeparators(string name, bool showDistance, float d, bool edge, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture groups with commas, as English does.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var buffer = new char[64];
            int n = HWPManager.WriteText(buffer, name, showDistance, d, edge);
            Assert.Equal(expected, new string(buffer, 0, n));
        }
        finally
        {
            // The culture stays with the thread, so it is put back even when the assertion fails;
            // later tests on this thread would otherwise format with it.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Offside stands 30 m behind the camera, and in Hud mode it gets neither icon nor arrow.
    /// </summary>
    [Fact]
    public void HudMode_RacerInView_ShowsIconNameAndDistance_NoEdgeIndicators()
    {
        var s = new MarkerScene(FollowType.Hud);
        var ann = s.Racer("Ann", new Vector3(0, 0, 20));
        s.Racer("Offside", new Vector3(0, 0, -30));
        var drawn = s.Draw();
        Assert.Single(drawn.Textures, t => t.Texture == Icon);
        Assert.DoesNotContain(drawn.Textures, t => t.Texture == Arrow);
        Assert.Equal([ann.info.text + "\n<color=whitte>[20m]</color>"], drawn.Labels.Select(l => l.Text));
        Assert.Equal(ann.info.color, drawn.Labels[0].Tint);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(10, false)]
    public void HudPointer_EdgeIndicators_OnlyWhenTheFieldIsSmallEnough(int racers, bool shown)
    {
        var s = new MarkerScene(FollowType.HudPointer);
        s.Gc.showFollowLive = 3;
        var beside = s.Racer("Beside", new Vector3(40, 0, 1));
        // Beside is already one racer, so the loop starts at 1. The others stand 51 m, 52 m and so
        // on straight behind the viewer.
        for (int i = 1; i < racers; i++) s.Racer("Far" + i, new Vector3(0, 0, -50 - i));
        var drawn = s.Draw();
        var arrows = drawn.Textures.Where(t => t.Texture == Arrow).ToList();
        if (!shown)
        {
            Assert.Empty(arrows);
            return;
        }
        // Two racers behind (at the bottom edge) and one to the right: the bottom pair is one
        // spot, so the nearer is drawn and the other left out.
        Assert.Equal(2, arrows.Count);
        // A line to the right has an angle near 0, and 0 less 90 gives the expected turn of -90.
        Assert.Contains(arrows, a => a.Rect.Center.X > 500 && MathF.Abs(a.Rotation - (-90)) < 5);
        Assert.Contains(drawn.Labels, l => l.Text == beside.info.text + "\n <color=whitte>[40m]</color>");
    }

    /// <summary>
    /// The first draw proves that the scene has something to show, so the empty second pass comes
    /// from the change of state.
    /// </summary>
    [Fact]
    public void OutsideTheRace_NothingIsDrawn()
    {
        var s = new MarkerScene(FollowType.HudPointer);
        s.Racer("Ann", new Vector3(0, 0, 20));
        Assert.NotEmpty(s.Draw().Textures);
        GameController.State = GameState.Starting;
        Assert.Empty(s.Draw().Textures);
    }

    /// <summary>
    /// A frame lasts 1/60 s, so each call takes 0.5 / 60 off the alpha and 60 calls bring it from 1
    /// to 0.5. It reaches 0 after about 120, and the 2 calls left raise it to about 0.017, inside
    /// the 0.02 bound. The flag tip is true while the alpha falls and false after the turn.
    /// </summary>
    [Fact]
    public void Pulse_AlphaFallsHalfAUnitPerSecond_ThenTurnsAtZero()
    {
        var s = new MarkerScene(FollowType.Hud);
        var info = s.Racer("Ann", new Vector3(0, 0, 20)).info;
        info.isPalpitin = true;
        for (int i = 0; i < 60; i++) s.Draw();
        Assert.Equal(0.5f, info.color.A, 2);
        Assert.True(info.tip);
        for (int i = 0; i < 62; i++) s.Draw();
        Assert.False(info.tip);
        Assert.InRange(info.color.A, 0f, 0.02f);
    }

    /// <summary>
    /// The racer is 20 m away, so a close limit of 30 hides it as too near and a large limit of 10
    /// as too far. A limit of 0 is off; otherwise the first row would hide the marker.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, true)]
    [InlineData(30f, 0f, false)]
    [InlineData(0f, 10f, false)]
    [InlineData(0f, 30f, true)]
    public void HideOnDistance_HidesNearOrFarMarkers(float close, float large, bool shown)
    {
        var s = new MarkerScene(FollowType.Hud);
        var info = s.Racer("Ann", new Vector3(0, 0, 20)).info;
        info.HideOnCloseDistance = close;
        info.HideOnLargeDistance = large;
        Assert.Equal(shown, s.Draw().Textures.Count == 1);
        Assert.Equal(20f, s.Manager.GetHudDistance(0), 3);
    }

    // Camera and viewer at the origin looking down +z on a 540 x 960 screen: the arrow sits half
    // its size (30) inside the edge where the line from the centre (270, 480) leaves the screen,
    // turned from pointing down by the line's angle less 90; the icon's corner is the edge
    // point kept 20 px (and its own size) inside the screen.
    [Theory]
    [InlineData(40f, 0f, 525f, 480f, -90f, 495f, 480f)]
    [InlineData(-40f, 0f, 15f, 480f, 90f, 20f, 480f)]
    [InlineData(0f, 40f, 270f, 15f, -180f, 270f, 20f)]
    [InlineData(0f, -40f, 270f, 945f, 0f, 270f, 915f)]
    [InlineData(30f, 30f, 525f, 225f, -135f, 495f, 225f)]
    public void EdgeIndicator_ArrowAndIconWhereTheLineToTheRacerLeavesTheScreen(float x, float y, float ax, float ay, float turn, float ix, float iy)
    {
        var s = new MarkerScene(FollowType.HudPointerOff);
        s.Racer("Out", new Vector3(x, y, 1));
        var drawn = s.Draw();
        var arrow = Assert.Single(drawn.Textures, t => t.Texture == Arrow);
        // In the diagonal row the line rises at 45 degrees from (270, 480) and meets x = 525 after
        // 255 px, so y is 480 - 255 = 225 and the turn is -90 - 45 = -135.
        Assert.Equal(ax, arrow.Rect.Center.X, 0.5f);
        Assert.Equal(ay, arrow.Rect.Center.Y, 0.5f);
        Assert.Equal((30f, 30f), (arrow.Rect.Width, arrow.Rect.Height));
        Assert.Equal(turn, arrow.Rotation, 0.5f);
        var icon = Assert.Single(drawn.Textures, t => t.Texture == Icon);
        // The corner is the arrow's centre held to x from 20 to 495 and y from 20 to 915, where
        // 495 is 540 - 20 - 25 and 915 is 960 - 20 - 25.
        Assert.Equal(new Rect(ix, iy, 25, 25).Min, icon.Rect.Min, new Vector2Near(0.5f));
        Assert.Equal(25f, icon.Rect.Width);
        Assert.Empty(drawn.Labels);
    }

    sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values that compare equal must share a hash, and nearness does not split points into
        /// groups, so the hash is one constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void OnScreenMarker_IconCentredOnTheRacer_LabelAboveIt()
    {
        var s = new MarkerScene(FollowType.Hud);
        s.Racer("Ann", new Vector3(0, 0, 20));
        var drawn = s.Draw();
        // Decreasing at 20 m: 2.62 x the 20 px icon, held to the 50 px limit.
        Assert.Equal(new Rect(245, 455, 50, 50), drawn.Textures.Single().Rect);
        var label = drawn.Labels.Single().Rect;
        Assert.Equal(new Vector2(280, 450), label.Center);
    }

    [Fact]
    public void LabelOverANearerLabel_IsDropped_ItsIconStays()
    {
        // Long names: the labels are wider than the icons, so the far icon clears the near
        // label while the two labels meet.
        var s = new MarkerScene(FollowType.Hud);
        var near = s.Racer("Nearest racer", new Vector3(0, 0, 20));
        s.Racer("Farthest racer", new Vector3(6.74f, 0, 40));
        var drawn = s.Draw();
        Assert.Equal(2, drawn.Textures.Count);
        Assert.Equal([near.info.text + "\n<color=whitte>[20m]</color>"], drawn.Labels.Select(l => l.Text));
    }

    /// <summary>
    /// The setting is a share of the screen height. 0.45 x 960 = 432 reaches the label but stops
    /// above the icon's top at 455, while 0.5 x 960 = 480 cuts into the icon and removes it.
    /// </summary>
    [Fact]
    public void KeepClearTop_LabelsAndIconsThereAreLeftOut()
    {
        var s = new MarkerScene(FollowType.Hud);
        s.Racer("Ann", new Vector3(0, 0, 20));
        s.Manager.keepClearTop = 0.45f;
        var drawn = s.Draw();
        Assert.Single(drawn.Textures);
        Assert.Empty(drawn.Labels);
        s.Manager.keepClearTop = 0.5f;
        Assert.Empty(s.Draw().Textures);
    }

    [Fact]
    public void KeepClearWidget_ALabelOnItIsLeftOut_AnIconOnItToo_UntilTheWidgetIsHidden()
    {
        var s = new MarkerScene(FollowType.Hud);
        s.Racer("Ann", new Vector3(0, 0, 20));
        var free = s.Draw();
        var label = Assert.Single(free.Labels).Rect;
        var icon = Assert.Single(free.Textures).Rect;

        // A HUD widget over the label's part above the icon (widgets measure from the bottom of
        // the screen, markers from the top).
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        // A reference resolution equal to the screen size keeps one canvas unit at one pixel.
        canvas.AddComponent<Canvas>().ReferenceResolution = new Vector2(540, 960);
        var widget = new SceneObject("Badge", canvas.Transform).AddComponent<RectTransform>();
        widget.AnchorMin = widget.AnchorMax = widget.Pivot = Vector2.Zero;
        // The widget's bottom edge lies on the icon's top, 960 - 455 = 505 up from the bottom, and
        // its height reaches the label's top, so it covers the label without entering the icon.
        widget.AnchoredPosition = new Vector2(label.X, 960 - icon.Y);
        widget.SizeDelta = new Vector2(label.Width, icon.Y - label.Y);
        s.Manager.keepClear.Add(widget);
        var overLabel = s.Draw();
        Assert.Empty(overLabel.Labels);
        Assert.Equal(icon, Assert.Single(overLabel.Textures).Rect);

        widget.AnchoredPosition = new Vector2(icon.X, 960 - icon.Max.Y);
        widget.SizeDelta = icon.Size;
        Assert.Empty(s.Draw().Textures);

        widget.SceneObject.SetActive(false);
        Assert.Single(s.Draw().Labels);
    }

    /// <summary>
    /// The camera at z = 0 faces the racer at 20, but the viewer at 30 has passed it: what counts
    /// as behind is judged from LocalPlayer.
    /// </summary>
    [Fact]
    public void RacerBehindTheViewer_GetsNoMarkerEvenWhenTheCameraSeesIt()
    {
        var s = new MarkerScene(FollowType.Hud);
        s.Manager.LocalPlayer!.Position = new Vector3(0, 0, 30);
        s.Racer("Ann", new Vector3(0, 0, 20));
        Assert.Empty(s.Draw().Textures);
    }

    /// <summary>
    /// Both racers project to the same spot. The farther one is added first, which shows that
    /// distance decides and not the order of adding.
    /// </summary>
    [Fact]
    public void BunchedRacers_NearestKeepsTheSpot_TheOtherIsLeftOut()
    {
        var s = new MarkerScene(FollowType.Hud);
        s.Racer("Far", new Vector3(0, 0, 40.2f));
        var near = s.Racer("Near", new Vector3(0, 0, 40));
        var drawn = s.Draw();
        Assert.Single(drawn.Textures);
        Assert.Equal([near.info.text + "\n<color=whitte>[40m]</color>"], drawn.Labels.Select(l => l.Text));
    }

    [Fact]
    public void DestroyedTarget_IsRemovedWhenThePassMeetsIt()
    {
        var s = new MarkerScene(FollowType.Hud);
        var hwp = s.Racer("Ann", new Vector3(0, 0, 20));
        s.Draw();
        SceneObject.Destroy(hwp.go);
        s.Draw();
        Assert.Empty(s.Manager.Huds);
    }

    [Fact]
    public void RemoveHud_AbsentRecord_LogsAndChangesNothing()
    {
        var s = new MarkerScene(FollowType.Hud);
        s.Racer("Ann", new Vector3(0, 0, 20));
        s.F.Host.RunFrame();
        s.Manager.RemoveHud(new HWPInfo());
        Assert.Single(s.Manager.Huds);
        Assert.Contains("Huds list don't contain this hud!", s.F.Lines);
    }

    /// <summary>
    /// The stored value is written before the first frame, and by the end of that frame it has
    /// replaced the mode set on the controller.
    /// </summary>
    [Fact]
    public void StoredMarkerMode_WinsOverTheScenesMode()
    {
        var f = new GameFixture();
        KeyValueStore.SetInt(SettingKeys.MarkerMode, (int)FollowType.FollowPointerOff);
        var gc = f.AddController();
        gc.followType = FollowType.Hud;
        new SceneObject("HWPManager").AddComponent<HWPManager>();
        f.Host.RunFrame();
        Assert.Equal(FollowType.FollowPointerOff, gc.followType);
    }

    [Fact]
    public void HWP_WithoutManager_LogsTheError()
    {
        var f = new GameFixture();
        new SceneObject("Racer").AddComponent<HWP>();
        f.Host.RunFrame();
        Assert.Contains("Need have a Hud Manager in scene", f.Lines);
    }
}
