using DashDerby.Content.Levels;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Levels;

// The level files shipped with the game, read and built as the game does.
public class LevelFileTests
{
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(LevelLibrary.Folder, "*.json")) data.Add(Path.GetFileName(f));
        return data;
    }

    static LevelFile ReadShipped(string file) =>
        LevelFileReader.Read("Levels/" + file, File.ReadAllText(Path.Combine(LevelLibrary.Folder, file)));

    [Fact]
    public void Folder_HoldsAtLeastThreeLevels_AndAllOfThemBuild()
    {
        Assert.True(Files().Count >= 3);
        Assert.Empty(LevelLibrary.Errors);
        Assert.Equal(Files().Count, LevelLibrary.Templates.Count);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void ShippedLevel_IsLongCurvedAndCarriesEveryKindOfItem(string file)
    {
        var level = ReadShipped(file);
        Assert.True(level.PathLength >= 600f, $"{file}: {level.PathLength} m");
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
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void BuiltTemplate_CarriesThePathOnChild0_OneRoadMesh_AndAFinishWithEnoughSpots(string file)
    {
        var template = LevelBuilder.Build(ReadShipped(file));
        Assert.True(template.IsTemplate);
        Assert.NotNull(template.Transform.GetChild(0).SceneObject.GetComponent<SplinePath>());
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
