/*
 * Boots the game with a stored level number, runs 20 frames, then compares what stands in the
 * scene with the level file that number picked. The test finds the file for itself, by sorting the
 * folder's JSON files with LevelFileOrder and taking the entry at the scene's level index. The
 * expected piece counts, sky, fog and light come from the parsed file, so no numbers for single
 * levels are kept here.
 */
using DashDerby.Content.Levels;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The real "Main" scene at a level number: the level it plays, its pieces and its sky.
public class MainSceneLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(13)]
    public void Level_PlaysItsTemplate_WithTheFilesPieces_UnderItsOwnSky(int number)
    {
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, Seed = number });
        // Stored before the frames run, because the level is built from it during them.
        Data.Level.Set(number);
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);

        // Levels count from 1 and indexes from 0, so level 12 gives index 11, and 13 is the first
        // number with no file of its own.
        int index = A.LS.levelIndex;
        // Past the last file a level is drawn among all of them.
        if (number <= 12) Assert.Equal(number - 1, index);
        else Assert.InRange(index, 0, 11);
        string file = Path.GetFileName(Directory.GetFiles(LevelLibrary.Folder, "*.json")
            .OrderBy(f => Path.GetFileName(f), LevelFileOrder.Instance).ElementAt(index));
        var level = LevelFileReader.Read("Levels/" + file, File.ReadAllText(Path.Combine(LevelLibrary.Folder, file)));
        Assert.Contains(A.LS.Transform.Children, c => c.SceneObject.Name == level.Name + "(Clone)");

        var gates = level.Items.OfType<GatePairItem>().ToList();
        // A pair with one of these three door types shows one door, any other type two: a
        // singleDoorA pair plus a pair of another type gives 3. Only doors active in the scene are
        // counted against it.
        int shown = gates.Sum(g => g.Door is DoorType.singleDoorA or DoorType.singleDoorB or DoorType.moved ? 1 : 2);
        Assert.Equal(shown, SceneObject.FindObjectsOfType<InsideDoor>().Count(d => d.SceneObject.ActiveInHierarchy));
        Assert.Equal(level.Items.OfType<BikeStretchItem>().Count(), SceneObject.FindObjectsOfType<BikeIn>().Count);
        Assert.Equal(level.Items.OfType<BoatStretchItem>().Count(), SceneObject.FindObjectsOfType<BoatIn>().Count);
        Assert.Equal(level.Items.OfType<JetItem>().Count(), SceneObject.FindObjectsOfType<JetIn>().Count);
        Assert.Equal(level.Items.OfType<BoosterItem>().Count(), SceneObject.FindObjectsOfType<SpeedBooster>().Count);
        Assert.Equal(level.Items.OfType<SwingWallItem>().Count(), SceneObject.FindObjectsOfType<GateWall>().Count);
        Assert.Single(SceneObject.FindObjectsOfType<ObstacleManager>());
        Assert.Single(SceneObject.FindObjectsOfType<FinishLine>());

        var look = SceneryLook.For(level.Scenery);
        Assert.Equal(look.Sky, RenderSettings.SkyTopColor);
        Assert.Equal(look.FogDensity, RenderSettings.FogDensity);
        Assert.Equal(look.Ambient, RenderSettings.AmbientLight);
        Assert.Equal(look.Sun, SceneObject.FindObjectOfType<Light>()!.Color);
    }
}
