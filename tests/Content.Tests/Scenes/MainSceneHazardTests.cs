/*
 * Boots real levels in a chosen gameplay variant and checks the obstacles and hazards found in the
 * scene. BootIntoMain starts the game, collects the log in _lines and returns once "Main" is up,
 * and the tests then search the scene by type, tag or name. The variant decides who supplies the
 * obstacles: in the default one the level's fixed pieces stay active, while in Improvements those
 * are off and the manager places copies by level number.
 */
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The hazards, boosters, obstacle spots and shop rows of the real levels, in the real "Main" scene.
public class MainSceneHazardTests
{
    /// <summary>
    /// Filled by the log handler that BootIntoMain adds, and read by tests that can recognise an
    /// event only by its message.
    /// </summary>
    readonly List<string> _lines = new();

    GameHost BootIntoMain(int level, GameplayVariants variant = GameplayVariants.Default)
    {
        var host = GameBoot.Start(new HostOptions
        {
            SdkDelay = 0.1f,
            RemoteValues = new Dictionary<string, int> { ["gameplay"] = (int)variant },
        });
        Data.Level.Set(level);
        // The handler is added before the frames run, so messages logged while the scene loads are
        // caught too. The "no obstacle" check depends on this.
        Log.Message += (_, text) => _lines.Add(text);
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        return host;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Level_DefaultVariant_HasItsManagerSpotsFixedBarriersBoostersHazardsAndShopRows(int level)
    {
        BootIntoMain(level);

        var manager = Assert.Single(SceneObject.FindObjectsOfType<ObstacleManager>());
        // The manager must have at least as many spots as it may fill, here 10, so that a full
        // level can give each obstacle a spot of its own.
        Assert.True(manager.spawnPosition.Length >= manager.spawnCount, $"{manager.spawnPosition.Length} spots");
        Assert.Equal(10, manager.spawnCount);
        Assert.True(manager.obstacles.Length >= ObstacleManager.RandomTemplates);
        // The spots only mark places, so their renderers must be off or the markers would show on
        // the track.
        Assert.All(manager.spawnPosition, s => Assert.False(s.SceneObject.GetComponentInChildren<Renderer>(true)!.Enabled));
        Assert.NotEmpty(manager.oldObstacle);
        Assert.All(manager.oldObstacle, o => Assert.True(o.ActiveInHierarchy));
        Assert.Contains(manager.oldObstacle, o => o.GetComponent<Obstacle>() is not null);

        var boosters = SceneObject.FindObjectsOfType<SpeedBooster>();
        Assert.True(boosters.Count >= 3);
        Assert.All(boosters, b => Assert.Equal(Tags.SpeedBooster, b.SceneObject.Name));
        var tripping = SceneObject.FindGameObjectsWithTag(Tags.Obstacle).ToList();
        Assert.True(tripping.Count >= 5, $"{tripping.Count} pieces tagged \"Obstacle\"");
        // A piece without a BoxCollider gives null here, which fails the assert just as a collider
        // that is not a trigger does.
        Assert.All(tripping, o => Assert.True(o.GetComponent<BoxCollider>()?.IsTrigger, o.Name));

        var rows = Assert.Single(SceneObject.FindObjectsOfType<ForwardHouseSpawner>());
        Assert.True(rows.leftLen >= ForwardHouseSpawner.RowLength && rows.rightLen >= ForwardHouseSpawner.RowLength);
        Assert.Contains(rows.Transform.Children, c => c.SceneObject.Name == "Flats(Clone)" || c.SceneObject.Name == "Cafe(Clone)" || c.SceneObject.Name == "Bakery(Clone)" || c.SceneObject.Name == "Grocer(Clone)");
    }

    // Between them the three levels show every hazard that moves by itself.
    [Fact]
    public void Levels_Together_ShowEveryMovingHazard()
    {
        // Types are gathered over all three boots, since a single level need not hold each hazard.
        var seen = new HashSet<Type>();
        for (int level = 1; level <= 3; level++)
        {
            BootIntoMain(level);
            foreach (var b in SceneObject.FindObjectsOfType<MB>()) seen.Add(b.GetType());
        }
        Type[] moving = [typeof(DropShooter), typeof(WavePunchingDown), typeof(PunchingDown), typeof(Ergedegobs), typeof(SwiperObs), typeof(alhtaiobs),
            typeof(HookerObs), typeof(WallObs), typeof(SpinnerObs), typeof(SpinnerSpike), typeof(ObjMover), typeof(SpinningObsCaP), typeof(ExplosionObject), typeof(Water)];
        Assert.All(moving, t => Assert.Contains(t, seen));
    }

    [Theory]
    // level → obstacles placed by the manager at its spots
    [InlineData(3, 0)]
    [InlineData(5, 2)]
    [InlineData(9, 4)]
    [InlineData(12, 10)]
    public void Level_ImprovementsVariant_ManagerPlacesByLevel(int level, int placed)
    {
        BootIntoMain(level, GameplayVariants.Improvements);
        var manager = SceneObject.FindObjectOfType<ObstacleManager>()!;
        // The count of chosen spots is checked first; the clones in the scene are then counted
        // separately, to show that the choice led to real objects.
        Assert.Equal(placed, manager.randomNumbers.Count);
        // Placed obstacles are copies without a parent. Cutting "(Clone)" off the end gives back
        // the template's name, so "Wall(Clone)" would become "Wall", and the next line keeps only
        // names that the manager has as templates.
        var roots = SceneObject.FindObjectsOfType<Transform>().Where(t => t.Parent is null && t.SceneObject.Name.EndsWith("(Clone)")).Select(t => t.SceneObject.Name[..^"(Clone)".Length]);
        Assert.Equal(placed, roots.Count(n => manager.obstacles.Any(o => o.Name == n)));
        // The level's fixed obstacles are switched off in this variant, even at level 3 where the
        // manager places none.
        Assert.All(manager.oldObstacle, o => Assert.False(o.ActiveSelf));
        if (placed == 0) Assert.Contains("no obstacle", _lines);
    }

    [Fact]
    public void Race_HazardsMoveAndTheFieldBreaksBarriers()
    {
        var host = BootIntoMain(2);
        var pistons = SceneObject.FindObjectOfType<DropShooter>()!;
        // The moving part lies two levels below the DropShooter. Its local height is compared, so
        // movement of the parent would not count.
        var piston = pistons.Transform.GetChild(0).GetChild(0);
        float startY = piston.LocalPosition.Y;
        A.GC.Play();
        // 60 frames a second for 40 s, long enough for racers to reach a barrier and break it.
        host.RunFrames(60 * 40);

        Assert.NotEqual(startY, piston.LocalPosition.Y);
        Assert.Contains("barrier broken", _lines);
        Assert.DoesNotContain(_lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void AddingCount_PopUp_RisesWithMoveUp()
    {
        BootIntoMain(1);
        Assert.NotNull(A.Player!.AddingCount!.GetComponent<MoveUp>());
    }
}
