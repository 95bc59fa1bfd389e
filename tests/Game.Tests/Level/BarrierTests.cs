/*
 * Covers the road barriers in two layers: InsideObstacle, which breaks when a racer enters its
 * trigger, and Obstacle, which shows one of three such parts and passes its settings down. Part
 * builds a barrier with the children that breaking needs, and a RunnerFixture supplies the runner,
 * the bots and the captured log lines. Breaking is checked in two steps: first the speed loss and
 * the swap from whole to cracked, then the removal about a second later.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Game;
using DashDerby.Game.Tests.Racers;
using Xunit;

namespace DashDerby.Game.Tests.Level;

public class BarrierTests
{
    // A barrier part across the road at z: a trigger with an intact "Barrier" and three pieces under "Crack".
    static InsideObstacle Part(float z, float power, Transform? parent = null, string name = "Part")
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = new Vector3(0f, 0f, z);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(12f, 3f, 0.6f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        // The bot test finds this child by name, so the name must be the Tags constant.
        new SceneObject(Tags.Barrier, obj.Transform);
        var crack = new SceneObject(Tags.Crack, obj.Transform);
        for (int i = 0; i < 3; i++) new SceneObject("Piece" + i, crack.Transform).Transform.LocalPosition = new Vector3(i - 1f, 1f, 0f);
        // Added last, so that both children and the pieces exist by the time the component
        // prepares them.
        var part = obj.AddComponent<InsideObstacle>();
        part.power = power;
        return part;
    }

    [Fact]
    public void Awake_PartWithCrack_TagsItAndReadiesHiddenPieces()
    {
        var f = new RunnerFixture();
        var part = Part(50f, 2f);
        f.Host.RunFrame();

        Assert.Equal(Tags.Obstacle, part.Tag);
        Assert.False(part.crack!.ActiveSelf);
        // Part gives the pieces no collider or body, so both come from the component. The pieces
        // stay active themselves, so switching their parent on shows them all.
        Assert.All(part.crack.Transform.Children, p =>
        {
            Assert.True(p.SceneObject.ActiveSelf);
            Assert.NotNull(p.SceneObject.GetComponent<BoxCollider>());
            Assert.NotNull(p.SceneObject.GetComponent<Rigidbody>());
        });
    }

    [Fact]
    public void Trigger_BotRunsIn_BreaksPartCostsPowerAndRemovesItASecondLater()
    {
        var f = new RunnerFixture();
        f.Play();
        var bot = f.AddBot(new Vector3(0f, 0f, 20f), 12f);
        var part = Part(20f, 3f);
        f.RunSeconds(0.1f);

        // The part's power comes straight off the speed: 12 − 3 = 9.
        Assert.Equal(9f, bot.curSpeed, 4);
        Assert.False(part.Transform.Find(Tags.Barrier)!.SceneObject.ActiveSelf);
        Assert.True(part.crack!.ActiveSelf);
        Assert.Contains("barrier broken", f.Lines);
        Assert.Contains(AudioService.History, c => c.Event == SoundEvent.BarrierBreak);
        // This makes 1.15 s in all, just past the 1 s delay before the broken part is removed.
        f.RunSeconds(1.05f);
        Assert.False(part.IsAlive());
    }

    [Fact]
    public void Trigger_RunnerRunsIn_BreaksPartAndCostsRunnerPower()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 20f;
        var part = Part(f.Player.Transform.Position.Z, 4f);
        f.RunSeconds(0.1f);

        Assert.Equal(16f, f.Player.curSpeed, 4);
        Assert.True(part.crack!.ActiveSelf);
        f.RunSeconds(1.05f);
        Assert.False(part.IsAlive());
    }

    [Fact]
    public void Trigger_PartWithoutCrack_OnlyCarriesTheTag()
    {
        var f = new RunnerFixture();
        f.Play();
        var bot = f.AddBot(new Vector3(0f, 0f, 20f), 12f);
        var obj = new SceneObject("Plain");
        obj.Transform.Position = new Vector3(0f, 0f, 20f);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(12f, 3f, 1f);
        var part = obj.AddComponent<InsideObstacle>();
        part.power = 3f;
        // Runs longer than the second after which a broken part goes, so the check that obj is
        // alive means it never broke.
        f.RunSeconds(1.2f);

        Assert.Equal(Tags.Obstacle, obj.Tag);
        // The power is 3, so a hit that counted would have left 9.
        Assert.Equal(12f, bot.curSpeed, 4);
        Assert.True(obj.IsAlive());
    }

    [Theory]
    // type → left, right, middle shown
    [InlineData(ObstacleType.LeftReduce, true, false, false)]
    [InlineData(ObstacleType.rightReduce, false, true, false)]
    [InlineData(ObstacleType.middle, false, false, true)]
    [InlineData(ObstacleType.moved, false, false, true)]
    public void Start_Type_ShowsOnePartAndHandsOverTypeAndSpeed(ObstacleType type, bool left, bool right, bool middle)
    {
        var f = new RunnerFixture();
        var root = new SceneObject("Obstacle");
        var mid = Part(80f, 1f, root.Transform, "Middle");
        var l = Part(80f, 1f, root.Transform, "Left");
        var r = Part(80f, 1f, root.Transform, "Right");
        var obstacle = root.AddComponent<Obstacle>();
        (obstacle.left, obstacle.right, obstacle.middle, obstacle.type, obstacle.speed) = (l, r, mid, type, 2.5f);
        // This frame runs Obstacle's Start, which needs the fields above to be set already.
        f.Host.RunFrame();

        Assert.Equal((left, right, middle), (l.SceneObject.ActiveSelf, r.SceneObject.ActiveSelf, mid.SceneObject.ActiveSelf));
        // The left part gets the type and speed even in the cases where it is hidden.
        Assert.Equal((type, type), (mid.type, l.type));
        Assert.Equal((2.5f, 2.5f), (mid.speed, l.speed));
    }

    [Fact]
    public void Update_MovedPart_SlidesOneLegPerSecondAndTurnsBack()
    {
        var f = new RunnerFixture();
        var part = Part(80f, 1f);
        part.a = new SceneObject("a").Transform;
        part.b = new SceneObject("b").Transform;
        // The end points are not children of the part, so they stay put while it slides between
        // them.
        part.a.Position = new Vector3(-3f, 0f, 80f);
        part.b.Position = new Vector3(3f, 0f, 80f);
        part.type = ObstacleType.moved;
        // One frame of 1/60 s moves it 0.1 m, so each check allows a frame's slack.
        foreach (float x in new[] { 0f, 3f, 0f, -3f })
        {
            f.RunSeconds(0.5f);
            Assert.InRange(part.Transform.Position.X, x - 0.11f, x + 0.11f);
        }
    }
}
