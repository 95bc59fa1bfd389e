using System.Numerics;
using DashDerby.Content.Levels;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The level the real "Main" scene plays draws its trees, rocks, flowers and clouds as mesh
// fields instead of merged 100 m pieces, with one entry for every part the pieces had.
public class MainSceneSceneryTests
{
    // Parts of the props the merged pieces of these levels held (meadow trees, snowy pines).
    [Theory]
    [InlineData(1, 2721, 76)]
    [InlineData(3, 5539, 71)]
    public void Racing_LevelScenery_IsFieldsWithEveryPartOfTheOldPieces(int level, int parts, int puffs)
    {
        MainBoot.Racing(level);
        var root = A.LS.SceneObject;

        var fields = root.GetComponentsInChildren<MeshField>().ToDictionary(f => f.SceneObject.Name);

        Assert.Equal(["Clouds", "Scenery"], fields.Keys.Order());
        Assert.DoesNotContain(root.GetComponentsInChildren<MeshRenderer>(), r => r.SceneObject.Name is "Scenery" or "Clouds");
        Assert.Equal(parts, fields["Scenery"].Entries.Count);
        Assert.Equal(puffs, fields["Clouds"].Entries.Count);
        Assert.All(fields.Values, f => Assert.True(f.Enabled && f.SceneObject.ActiveInHierarchy));
    }

    // Every 100 m of the track has props on both sides, and none stands on the road.
    [Fact]
    public void Racing_SceneryProps_LineBothSidesOfTheWholeTrackClearOfTheRoad()
    {
        MainBoot.Racing(1);
        var root = A.LS.SceneObject;
        var path = root.GetComponentInChildren<SplinePath>()!;
        var field = root.GetComponentsInChildren<MeshField>().Single(f => f.SceneObject.Name == "Scenery");
        var world = field.Transform.LocalToWorldMatrix;
        var track = new TrackFrame(path);
        var sides = new HashSet<(int Stretch, bool Right)>();

        foreach (var e in field.Entries.Where(e => e.Mesh is SceneryMeshes.Trunk or SceneryMeshes.RockPatch or SceneryMeshes.FlowerPatch))
        {
            var foot = Vector3.Transform(e.Placement.Translation, world);
            var near = path.Project(foot);
            Assert.True(new Vector2(near.Position.X - foot.X, near.Position.Z - foot.Z).Length() >= 10f - 1e-3f, $"a prop at {foot} stands on the road");
            if (near.Distance >= 0f && near.Distance < track.Length)
                sides.Add(((int)(near.Distance / 100f), Vector3.Dot(foot - near.Position, track.At(near.Distance).Right) > 0f));
        }

        int stretches = (int)MathF.Ceiling(track.Length / 100f);
        Assert.Equal(2 * stretches, sides.Count);
    }
}
