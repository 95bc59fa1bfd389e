/*
 * Checks how the qualifier stage drops racers from its grid, by the periodic kick, by StartQ and
 * by KickPlayer, and how the result carries over through the store. Each test builds a
 * QualifierFixture, may seed the store with Stored, and then calls Start; Stored has to come first
 * because the stage takes its count and standing bots from the store as it starts. Run then
 * advances simulated time at 60 frames a second, and the chosen durations fall just before or
 * after a kick. The list of standing bots, the label, the stored integers and the red platforms
 * have to tell the same story after a kick.
 */
using System.Numerics;
using System.Text.Json;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Outcome;

public class QualifierTests
{
    /// <summary>
    /// The fallback of 1 makes a result of 0 proof that the slot was written as vacant; a missing
    /// key would read as occupied.
    /// </summary>
    static int StoredSlot(int x, int y) => KeyValueStore.GetInt(GridPlat.Key(x, y), 1);

    [Fact]
    public void FirstStart_EmptyStore_19RacersAnd20_APeriodicKickLeaves18And19_AndTheNextStartShowsTheSame()
    {
        var f = new QualifierFixture();
        var q = f.Start();
        Assert.Contains("0  20", f.Game.Lines);
        // Five by four slots make 20; the runner holds 2,0, so 19 bots stand while the count,
        // which includes the runner, is 20.
        Assert.Equal(19, q._botsPlat.Count);
        Assert.Equal("20 remaining", f.Label);
        Assert.DoesNotContain(q._botsPlat, p => p.SceneObject.GetComponent<GridPlat>()!.xy() == "2,0");
        Assert.Equal(0, StoredSlot(2, 0));
        foreach (var p in q._botsPlat)
        {
            var slot0 = p.SceneObject.GetComponent<GridPlat>()!;
            // Slots are 2.5 apart, so slot 3,1 stands at the origin plus (7.5, 0, 2.5).
            Assert.Equal(QualifierFixture.Origin + new Vector3(2.5f * slot0.x, 0f, 2.5f * slot0.y), p.Position);
            Assert.Equal(new Vector3(q.botScale), p.LocalScale);
            Assert.Equal(1, p.ChildCount);
            var racer = p.GetChild(0);
            Assert.Equal(p.Position + new Vector3(0f, q.botScale, 0f), racer.Position);
            Assert.Equal(-1f, racer.Forward.Z, 3); // facing the stage's camera in front of the grid
        }
        // The platforms share one height, as checked above, so the first one's height serves for
        // whichever racer is drawn later.
        var startY = q._botsPlat[0].Position.Y;

        // The two runs bracket the five-second kick: nothing has happened at 4.9 s, and one racer
        // is gone by 5.1 s.
        f.Run(4.9f);
        Assert.Equal(19, q._botsPlat.Count);
        f.Run(0.2f);
        Assert.Equal(18, q._botsPlat.Count);
        Assert.Equal("19 remaining", f.Label);
        Assert.Equal(19, KeyValueStore.GetInt(Qualifier.QualifiersKey));
        // A kicked platform leaves _botsPlat but stays a child of platforms, so it has to be
        // looked for among all of them.
        var kicked = Assert.Single(f.AllPlatforms(), QualifierFixture.IsRed);
        var slot = kicked.SceneObject.GetComponent<GridPlat>()!;
        Assert.Equal(0, StoredSlot(slot.x, slot.y));
        f.Run(3.2f);
        Assert.Equal(startY - Qualifier.SingleFall, kicked.Position.Y, 3);

        // Only the store can carry the result into the second stage, since the first is destroyed
        // and a frame is run before the new one is built.
        SceneObject.Destroy(q.SceneObject);
        f.Game.Host.RunFrame();
        var next = f.Start();
        Assert.Equal(18, next._botsPlat.Count);
        Assert.Equal("19 remaining", f.Label);
        Assert.DoesNotContain(next._botsPlat, p => p.SceneObject.GetComponent<GridPlat>()!.xy() == slot.xy());
    }

    /// <summary>
    /// Ten lose five and leave 5, five lose one and leave 4, six lose nobody. With nobody kicked
    /// the list of red platforms is empty, so the 0f of the last case is never compared.
    /// </summary>
    [Theory]
    [InlineData(10, 5, "5 remaining", Qualifier.GroupFall)]
    [InlineData(5, 1, "4 remaining", Qualifier.SingleFall)]
    [InlineData(6, 0, "6 remaining", 0f)]
    public void StartQ_KicksFiveDifferentRacers_OneNearTheEnd_NobodyAtSix(int remaining, int kicked, string label, float fall)
    {
        var f = new QualifierFixture().Stored(remaining, remaining - 1);
        var q = f.Start();
        Assert.Equal(remaining - 1, q._botsPlat.Count);
        q.StartQ();
        f.Game.Host.RunFrame();
        Assert.Equal(Qualifier.ViewPriority, q.vcamera!.Priority);
        Assert.True(q.cam!.SceneObject.ActiveSelf);

        f.Run(1.1f);
        Assert.Equal(label, f.Label);
        Assert.Equal(kicked, f.AllPlatforms().Count(QualifierFixture.IsRed));
        Assert.Equal(remaining - 1 - kicked, q._botsPlat.Count);
        Assert.Equal(remaining - kicked, KeyValueStore.GetInt(Qualifier.QualifiersKey));
        // ToList fixes the set now. The next run passes the periodic kick at five seconds, and a
        // lazy query would then pick up a platform that is still falling.
        var red = f.AllPlatforms().Where(QualifierFixture.IsRed).ToList();

        // The stage's view is still shown about 5.8 s after StartQ and given back by about 6.1 s.
        f.Run(4.7f);
        Assert.All(red, p => Assert.Equal(QualifierFixture.Origin.Y - fall, p.Position.Y, 3));
        Assert.Equal(Qualifier.ViewPriority, q.vcamera.Priority);
        f.Run(0.3f);
        Assert.Equal(Qualifier.HiddenPriority, q.vcamera.Priority);
    }

    /// <summary>
    /// Two seconds are enough for a group kick to show, yet end before the first periodic kick,
    /// which would change the count by itself.
    /// </summary>
    [Fact]
    public void StartQ_DoqualifieClear_ChangesNothing()
    {
        var f = new QualifierFixture();
        var q = f.Start(doqualifie: false);
        q.StartQ();
        f.Run(2f);
        Assert.Equal(Qualifier.HiddenPriority, q.vcamera!.Priority);
        Assert.False(q.cam!.SceneObject.ActiveSelf);
        Assert.Equal("20 remaining", f.Label);
        Assert.Equal(19, q._botsPlat.Count);
        Assert.DoesNotContain(f.AllPlatforms(), QualifierFixture.IsRed);
    }

    [Fact]
    public void KickPlayer_DropsOnlyTheRunnersPlatform_Once()
    {
        var f = new QualifierFixture();
        var q = f.Start();
        // ToList copies the positions before the kick; a lazy query would read them afterwards and
        // compare each with itself.
        var bots = q._botsPlat.Select(p => (p, p.Position)).ToList();
        var player = q.playersPlatform!.Transform;
        float playerY = player.Position.Y;

        q.KickPlayer();
        q.KickPlayer();
        f.Run(3.1f);

        Assert.Equal("19 remaining", f.Label);
        Assert.True(QualifierFixture.IsRed(player));
        Assert.Equal(playerY - Qualifier.SingleFall, player.Position.Y, 3);
        Assert.Equal(19, q._botsPlat.Count);
        foreach (var (p, at) in bots)
        {
            Assert.Equal(at, p.Position);
            Assert.False(QualifierFixture.IsRed(p));
        }
    }

    // The edges the grid decides: a kick with nobody left, a group draw larger than the grid, a
    // count that fell below the grid (a lost level dropped the runner for one round).
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(20, 2, 18)]
    [InlineData(3, 19, 14)]
    public void StartQ_NeverHangs_AndNeverCountsBelowTheGrid(int stored, int standing, int after)
    {
        var f = new QualifierFixture().Stored(stored, standing);
        var q = f.Start();
        Assert.True(q.qualifiers >= q._botsPlat.Count + 1);
        q.StartQ();
        f.Run(6f); // the group kick and the first periodic kick
        // With 20 stored but two bots standing, only two can go, which leaves 18. A stored 3 under
        // 19 bots is raised to 20 at the start, then loses five and one, giving 14.
        Assert.Equal(after, q.qualifiers);
        Assert.True(q.qualifiers >= q._botsPlat.Count + 1);
    }

    [Fact]
    public void Kick_TheCountAndTheVacatedSlotsReachTheStoreFileInOneSave()
    {
        var dir = Directory.CreateTempSubdirectory("dashderby-qualifier-").FullName;
        try
        {
            string path = Path.Combine(dir, "store.json");
            var f = new QualifierFixture(path);
            var q = f.Start();
            // The loop stops in the very frame the count changes, so the file read next must
            // already hold both the count and the slots.
            q.StartQ();
            while (q.qualifiers == 20) f.Game.Host.RunFrame();

            using var saved = JsonDocument.Parse(File.ReadAllText(path));
            var ints = saved.RootElement.GetProperty("ints");
            Assert.Equal(15, ints.GetProperty(Qualifier.QualifiersKey).GetInt32());
            // Slot keys are told from the other integers by their comma; 2,0 is left out because
            // it is stored as 0 from the start.
            int vacated = ints.EnumerateObject().Count(p => p.Name.Contains(',') && p.Name != "2,0" && p.Value.GetInt32() == 0);
            Assert.Equal(5, vacated);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
