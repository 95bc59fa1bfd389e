using Xunit;

namespace DashDerby.Tests.Architecture;

// Dependencies point one way; a reference or a namespace use that runs backwards fails here
// with the project, the layer it reaches and the file and line.
public class ArchitectureTests
{
    [Fact]
    public void ProjectReferences_PointOneWay()
    {
        Assert.Equal(5, SourceTree.Layers.Count());
        NoViolations(LayerRules.Violations("reference", SourceTree.ProjectReferences()));
    }

    [Fact]
    public void NamespaceUses_PointOneWay()
    {
        var uses = SourceTree.NamespaceUses().ToList();
        Assert.Contains(uses, u => u is { Layer: "Content", Uses: "Game" });
        NoViolations(LayerRules.Violations("namespace", uses));
    }

    // Every line in full: the default collection message cuts them short.
    static void NoViolations(List<string> found) => Assert.True(found.Count == 0, string.Join("\n", found));

    public static TheoryData<string, string, bool> Edges => new()
    {
        { "Engine", "Game", false },
        { "Engine", "Raylib_cs", false },
        { "Render", "Game", false },
        { "Render", "Content", false },
        { "Game", "Render", false },
        { "Game", "Jitter2", false },
        { "Game", "Raylib_cs", false },
        { "Content", "DashDerby", false },
        { "Render", "Engine", true },
        { "Content", "Engine", true },
        { "DashDerby", "Render", true },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Violations_FlagBackwardEdgesOnly(string layer, string uses, bool allowed)
    {
        var found = LayerRules.Violations("reference", [(layer, uses, "x.csproj")]);
        if (allowed) Assert.Empty(found);
        else Assert.Equal($"reference: {layer} uses {uses} (x.csproj)", Assert.Single(found));
    }
}
