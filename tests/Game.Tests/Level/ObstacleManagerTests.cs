/*
 * Checks which obstacles an ObstacleManager places for a level and gameplay variant, and what it
 * does when spots run short. Scene builds the world and adds the manager without running a frame
 * afterwards, so a test can still change its arrays; the test's own RunFrame then sets off the
 * placing. Results are read from the names and positions of clones in the scene, from the
 * manager's index collections and from the fixture's log lines. The level and the variant live in
 * global state, so Scene sets both before it creates the manager.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Bots;
using Xunit;

namespace DashDerby.Game.Tests.Level;

public class ObstacleManagerTests
{
    // A manager with `spots` marker spots (each with a collider and a renderer on a child),
    // eight obstacle templates named "Obs0" … "Obs7", and one fixed obstacle, inactive.
    static (RaceFixture f, ObstacleManager m, SceneObject old) Scene(int level, GameplayVariants variant, int spots = 10)
    {
        var f = new RaceFixture();
        Data.Level.Set(level);
        // The variant manager reads its variant when created; the test then sets its own.
        _ = Singleton<Testmanager>.Instance;
        // Runs before the obstacle manager exists, so it settles the variant manager alone; the
        // obstacle manager gets its first frame in the test.
        f.Host.RunFrame();
        Singleton<Testmanager>.Instance.variant = (int)variant;
        var m = new SceneObject("ObstacleManager").AddComponent<ObstacleManager>();
        m.spawnPosition = new Transform[spots];
        for (int i = 0; i < spots; i++)
        {
            var spot = new SceneObject("Spot" + i);
            // Spots stand 10 apart along Z (0, 10, 20, ...), so a clone's position is enough to
            // tell which spot it took.
            spot.Transform.Position = new Vector3(0f, 0f, 10f * i);
            var marker = new SceneObject("Marker", spot.Transform);
            marker.AddComponent<BoxCollider>();
            marker.AddComponent<MeshRenderer>();
            m.spawnPosition[i] = spot.Transform;
        }
        m.obstacles = Enumerable.Range(0, 8).Select(i => SceneObject.CreateTemplate("Obs" + i)).ToArray();
        var old = new SceneObject("OldObstacle");
        old.SetActive(false);
        m.oldObstacle = [old];
        return (f, m, old);
    }

    /// <summary>
    /// Both name checks are needed: "ObstacleManager" also begins with "Obs", and only the
    /// "(Clone)" ending tells a placed copy from it. The search order is not the placing order, so
    /// callers sort or count.
    /// </summary>
    static List<string> Placed() =>
        SceneObject.FindObjectsOfType<Transform>().Select(t => t.SceneObject.Name).Where(n => n.StartsWith("Obs") && n.EndsWith("(Clone)")).ToList();

    [Theory]
    // level, variant → templates placed in order (null: any of the first eight), "no obstacle" logged
    [InlineData(3, GameplayVariants.Improvements, new string[0], true)]
    [InlineData(4, GameplayVariants.Improvements, new[] { "Obs0(Clone)", "Obs1(Clone)" }, false)]
    [InlineData(8, GameplayVariants.SlapAndRun, new[] { "Obs0(Clone)", "Obs1(Clone)" }, false)]
    [InlineData(9, GameplayVariants.Improvements, new[] { "Obs0(Clone)", "Obs1(Clone)", "Obs2(Clone)", "Obs3(Clone)" }, false)]
    [InlineData(10, GameplayVariants.SlapAndRun, new[] { "Obs0(Clone)", "Obs1(Clone)", "Obs2(Clone)", "Obs3(Clone)" }, false)]
    [InlineData(12, GameplayVariants.Default, new string[0], false)]
    public void Start_LevelAndVariant_PlacesByTheTable(int level, GameplayVariants variant, string[] expected, bool noObstacleLogged)
    {
        var (f, m, old) = Scene(level, variant);
        f.Host.RunFrame();

        // Sorting both sides compares the names as a collection with repeats, so a template placed
        // twice fails the test.
        Assert.Equal(expected.OrderBy(n => n), Placed().OrderBy(n => n));
        Assert.Equal(noObstacleLogged, f.Lines.Contains("no obstacle"));
        // The fixed obstacle starts inactive, so it is active here only if the manager switched it
        // on, which is expected for the Default variant instead of placing clones.
        Assert.Equal(variant == GameplayVariants.Default, old.ActiveSelf);
        // The markers must be hidden in each case, including those where no obstacle is placed.
        Assert.All(m.spawnPosition, s => Assert.False(s.GetChild(0).SceneObject.GetComponent<BoxCollider>()!.Enabled));
        Assert.All(m.spawnPosition, s => Assert.False(s.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.Enabled));
        // Each placed obstacle stands on its own spot, and the spot index was logged.
        Assert.Equal(expected.Length, m.randomNumbers.Distinct().Count());
        Assert.All(m.randomNumbers, i => Assert.Contains(i.ToString(), f.Lines));
    }

    [Fact]
    public void Start_Level11_PlacesSpawnCountFromTheFirstEightTemplatesOnDistinctSpots()
    {
        // Twelve spots for ten expected obstacles, so the count is limited by the manager's spawn
        // count and not by the spots.
        var (f, m, _) = Scene(11, GameplayVariants.Improvements, spots: 12);
        m.obstacles = m.obstacles.Append(SceneObject.CreateTemplate("ObsNinth")).ToArray();
        f.Host.RunFrame();

        var placed = SceneObject.FindObjectsOfType<Transform>().Where(t => t.SceneObject.Name.EndsWith("(Clone)")).ToList();
        Assert.Equal(10, placed.Count);
        Assert.DoesNotContain(placed, t => t.SceneObject.Name == "ObsNinth(Clone)");
        Assert.Equal(10, m.uniqueNumbers.Count);
        // Turns the logged indices back into positions, because a clone's name says nothing about
        // the spot it stands on.
        var spots = m.randomNumbers.Select(i => m.spawnPosition[i].Position).ToHashSet();
        Assert.All(placed, t => Assert.Contains(t.Position, spots));
    }

    /// <summary>
    /// Level 9 places four obstacles when it has ten spots, so three spots leave it one short;
    /// level 11 wants ten and gets four. With no spots at all nothing is placed, but the warning is
    /// still due.
    /// </summary>
    [Theory]
    // level, spots → placed
    [InlineData(9, 3, 3)]
    [InlineData(11, 4, 4)]
    [InlineData(5, 0, 0)]
    public void Start_FewerSpotsThanObstacles_PlacesOnePerSpotAndWarns(int level, int spots, int placed)
    {
        var (f, m, _) = Scene(level, GameplayVariants.Improvements, spots);
        f.Host.RunFrame();

        Assert.Equal(placed, Placed().Count);
        Assert.Equal(placed, m.uniqueNumbers.Count);
        Assert.Contains(f.Lines, l => l.StartsWith($"ObstacleManager: level {level} has {spots} free obstacle spots"));
    }
}
