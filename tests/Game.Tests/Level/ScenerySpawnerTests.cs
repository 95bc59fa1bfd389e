/*
 * Checks how ForwardHouseSpawner lines the road with buildings and how LevelSpawner lays barriers
 * and pickups. The house spawner works when a frame starts it and finds its templates through
 * Resources, where Building registers them, while the LevelSpawner methods are called directly and
 * need no frame. The tests do not fix which building or how many copies come out, so they check
 * ranges and spacing rules that hold for any outcome.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Bots;
using Xunit;

namespace DashDerby.Game.Tests.Level;

public class ScenerySpawnerTests
{
    /// <summary>
    /// The ground a building takes is its collider size times its scale: 4 by 5 at scale 2 covers 8
    /// by 10. Register it before the frame that starts the spawner.
    /// </summary>
    static SceneObject Building(string name, Vector3 size, float scale = 1f)
    {
        var b = SceneObject.CreateTemplate(name);
        b.AddComponent<BoxCollider>().Size = size;
        b.Transform.LocalScale = new Vector3(scale);
        Resources.Register(TemplatePaths.Shop + "/" + name, b);
        return b;
    }

    [Fact]
    public void ForwardHouseSpawner_Start_FillsBothSidesPastTheRowLengthBesideTheRoad()
    {
        var f = new RaceFixture();
        Building("Shop8", new Vector3(6f, 5f, 8f));
        Building("Shop10", new Vector3(4f, 5f, 5f), scale: 2f);
        var rows = new SceneObject("Rows").AddComponent<ForwardHouseSpawner>();
        rows.startZ = -90f;
        f.Host.RunFrame();

        // A row grows until it has reached 100. The deepest building is 10 long, so a row still
        // under 100 before its last building cannot pass 110.
        Assert.InRange(rows.leftLen, 100f, 110f);
        Assert.InRange(rows.rightLen, 100f, 110f);
        var left = rows.Transform.Children.Where(c => c.LocalPosition.X < 0f).ToList();
        var right = rows.Transform.Children.Where(c => c.LocalPosition.X > 0f).ToList();
        // Equal totals show that no building sits at X = 0, in the road.
        Assert.Equal(rows.Transform.ChildCount, left.Count + right.Count);
        // Each building's inner face is on the edge of the 30 m kept free, and the row runs on from startZ without gaps.
        float z = -90f;
        // Walks the children in the order they were laid. If the first is 10 deep, its centre is
        // at -85 and the next building must begin at -80.
        foreach (var b in left)
        {
            float width = b.SceneObject.Name.StartsWith("Shop8") ? 6f : 8f;
            float depth = b.SceneObject.Name.StartsWith("Shop8") ? 8f : 10f;
            // The centre lies half a width beyond the edge: -18 for a building 6 wide, -19 for one
            // 8 wide.
            Assert.Equal(-15f - width / 2f, b.LocalPosition.X, 3);
            Assert.Equal(z + depth / 2f, b.LocalPosition.Z, 3);
            Assert.Equal(Quaternion.Identity, b.LocalRotation);
            z += depth;
        }
        Assert.All(right, b => Assert.Equal(180f, b.LocalEulerAngles.Y, 1));
        Assert.All(right, b => Assert.Equal(15f + (b.SceneObject.Name.StartsWith("Shop8") ? 3f : 4f), b.LocalPosition.X, 3));
    }

    [Fact]
    public void ForwardHouseSpawner_NoShopTemplates_PlacesNothing()
    {
        var f = new RaceFixture();
        var rows = new SceneObject("Rows").AddComponent<ForwardHouseSpawner>();
        // With nothing to place, the lengths stay at 0 and never reach the row length, so the
        // spawner has to give up for this frame to end.
        f.Host.RunFrame();
        Assert.Equal((0, 0f, 0f), (rows.Transform.ChildCount, rows.leftLen, rows.rightLen));
    }

    [Fact]
    public void LevelSpawner_InsObs_LaysOneLaneOfBarriersTwoMetresApart()
    {
        var f = new RaceFixture();
        var ls = new SceneObject("LevelSpawner").AddComponent<LevelSpawner>();
        ls.obsPf = SceneObject.CreateTemplate("Obs");
        ls.InsObs();

        var copies = SceneObject.FindObjectsOfType<Transform>().Where(t => t.SceneObject.Name == "Obs(Clone)").OrderBy(t => t.Position.Z).ToList();
        Assert.InRange(copies.Count, 7, 14);
        Assert.Single(copies.Select(c => c.Position.X).Distinct());
        Assert.Contains(copies[0].Position.X, new[] { -2.5f, 2.5f });
        Assert.All(copies, c => Assert.Equal(-0.8f, c.Position.Y));
        // Barriers stand at 40, 42, 44 and so on, and zDoor ends one step past the last: seven
        // copies end at 52 and leave zDoor at 54.
        Assert.Equal(Enumerable.Range(0, copies.Count).Select(i => 40f + 2f * i), copies.Select(c => c.Position.Z));
        Assert.Equal(40f + 2f * copies.Count, ls.zDoor);
    }

    [Fact]
    public void LevelSpawner_InsSpeed_StopsAtTheEndOfTheTrack()
    {
        var f = new RaceFixture();
        var ls = new SceneObject("LevelSpawner").AddComponent<LevelSpawner>();
        ls.speedPf = SceneObject.CreateTemplate("Pick");
        ls.fP = new SceneObject("Finish");
        // The finish object stays at the origin, so the track's end at 60 can be learnt only from
        // this child.
        new SceneObject("End", ls.fP.Transform).Transform.Position = new Vector3(0f, 0f, 60f);
        ls.InsSpeed();

        var zs = SceneObject.FindObjectsOfType<Transform>().Where(t => t.SceneObject.Name == "Pick(Clone)").Select(t => t.Position).ToList();
        Assert.NotEmpty(zs);
        Assert.All(zs, p => Assert.InRange(p.Z, 10f, 59.99f));
        Assert.All(zs, p => Assert.InRange(p.X, -5f, 5f));
        // Having moved on to 60 or beyond shows that the laying ran the whole track and did not
        // stop early.
        Assert.True(ls.zSpeed >= 60f);
    }
}
