/*
 * Holds the shipped level files to what the game needs from them, at three depths. Files lists the
 * folder for the theories, and ReadShipped turns one name into a parsed LevelFile. Some tests look
 * at that parsed data, per level or across the set; one builds a template from it and inspects the
 * scene objects; and one asks LevelLibrary whether its own loading succeeded.
 */
using System.Text.Json;
using DashDerby.Content.Levels;
using DashDerby.Content.Templates.Hazards;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Levels;

// The level files shipped with the game, read and built as the game does.
public class LevelFileTests
{
    /// <summary>
    /// Passes bare file names, which keeps the test names short; ReadShipped adds the folder again.
    /// </summary>
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(LevelLibrary.Folder, "*.json")) data.Add(Path.GetFileName(f));
        return data;
    }

    static LevelFile ReadShipped(string file) =>
        LevelFileReader.Read("Levels/" + file, File.ReadAllText(Path.Combine(LevelLibrary.Folder, file)));

    [Fact]
    public void Folder_HoldsTwelveLevels_AndAllOfThemBuild()
    {
        Assert.Equal(12, Files().Count);
        Assert.Empty(LevelLibrary.Errors);
        // One template per file, so a level that was dropped without an error would still show up
        // here.
        Assert.Equal(Files().Count, LevelLibrary.Templates.Count);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void ShippedLevel_IsLongCurvedAndCarriesEveryKindOfItem(string file)
    {
        var level = ReadShipped(file);
        Assert.True(level.PathLength >= 600f, $"{file}: {level.PathLength} m");
        // One point off x 0 proves a curve, and one off y 0 a slope.
        Assert.Contains(level.Path, p => p.X != 0f);
        Assert.Contains(level.Path, p => p.Y != 0f);
        var gates = level.Items.OfType<GatePairItem>().ToList();
        Assert.True(gates.Count >= 5);
        Assert.True(gates.Select(g => g.Door).Distinct().Count() >= 3);
        Assert.Contains(gates, g => g.Door == DoorType.moved);
        Assert.NotEmpty(level.Items.OfType<SpeedItem>());
        Assert.NotEmpty(level.Items.OfType<PoolItem>());
        Assert.NotEmpty(level.Items.OfType<IceItem>());
        Assert.Single(level.Items.OfType<FinishItem>());
        // From level 11 on the obstacle manager puts ten obstacles on any template's spots.
        Assert.True(level.Items.OfType<ObstacleSpotItem>().Count() >= 10, $"{file}: too few obstacle spots");
    }

    // Together the levels show the whole game: every item kind, every gate layout, every hazard,
    // and each level its own look.
    [Fact]
    public void ShippedLevels_Together_UseEveryItemKindGateLayoutAndHazard_EachInItsOwnLook()
    {
        var files = Directory.GetFiles(LevelLibrary.Folder, "*.json").Select(f => Path.GetFileName(f)).ToList();
        var levels = files.Select(ReadShipped).ToList();
        // Kind names are taken from the raw JSON because they are compared with the "type" text.
        // Comments have to be skipped explicitly, since JsonDocument throws on them by default.
        var types = files.SelectMany(f => JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelLibrary.Folder, f)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })
            .RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("type").GetString())).ToHashSet();
        Assert.All(LevelItemKinds.All, k => Assert.Contains(k.Name, types));

        var doors = levels.SelectMany(l => l.Items.OfType<GatePairItem>()).Select(g => g.Door).ToHashSet();
        Assert.All(Enum.GetValues<DoorType>(), d => Assert.Contains(d, doors));

        // A hazard counts whether it stands as an item of its own or as the old obstacle of a
        // spot; spots without one are left out.
        var hazards = levels.SelectMany(l => l.Items.OfType<HazardItem>().Select(h => h.Hazard)
            .Concat(l.Items.OfType<ObstacleSpotItem>().Where(s => s.Old is not null).Select(s => s.Old!))).ToHashSet();
        Assert.All(HazardKinds.All.Keys, k => Assert.Contains(k, hazards));

        Assert.Equal(levels.Count, levels.Select(l => l.Scenery).Distinct().Count());
        // Together with the line above, this ties the number of levels to the number of Scenery
        // values: a thirteenth level needs a thirteenth scenery.
        Assert.Equal(Enum.GetValues<Scenery>().Length, levels.Select(l => l.Scenery).Distinct().Count());
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void BuiltTemplate_CarriesThePathOnChild0_OneRoadMesh_AndAFinishWithEnoughSpots(string file)
    {
        var template = LevelBuilder.Build(ReadShipped(file));
        Assert.True(template.IsTemplate);
        // The component must sit on the first child itself, so the order in which the builder adds
        // children matters.
        Assert.NotNull(template.Transform.GetChild(0).SceneObject.GetComponent<SplinePath>());
        // Filtered by name because other objects in the template may carry mesh colliders too.
        var roads = template.GetComponentsInChildren<MeshCollider>().Where(c => c.SceneObject.Name == "Road").ToList();
        Assert.Single(roads);
        var finish = template.GetComponentInChildren<FinishLine>()!;
        Assert.Equal("Finish", finish.SceneObject.Tag);
        Assert.Equal(3, finish.WinPoses.Count);
        Assert.Equal(3, finish.JumpPoses.Count);
        Assert.True(finish.RandomPoses.Count >= 59);
        Assert.NotNull(finish.pc_1);
        Assert.NotNull(finish.pc_2);
    }
}
