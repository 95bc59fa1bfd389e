/*
 * Checks that looking up a scene object by tag and by slash-separated path gives the right object
 * and allocates nothing. Each test makes its lookup once outside the measurement, which proves the
 * result and gets first-call work done before Allocations.Of counts 100 repeats.
 */
using DashDerby.Tests.Shared;
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

public class SearchRegressionTests
{
    // FindWithTag built the list of every tagged object only to return its first element.
    [Fact]
    public void FindWithTag_AskedEveryFrame_AllocatesNothing()
    {
        Probe.Fresh();
        // Made first and switched off with the same tag, so the Assert.Same below fails if the
        // search returns inactive objects.
        new SceneObject("Hidden") { Tag = "Player" }.SetActive(false);
        var player = new SceneObject("Player") { Tag = "Player" };
        for (int i = 0; i < 20; i++) new SceneObject("Bot") { Tag = "Bot" };
        Assert.Same(player, SceneObject.FindWithTag("Player"));

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++) _ = SceneObject.FindWithTag("Player");
        }));
    }

    // A path search split its path into new strings each time.
    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("Body/Head", "Head")]
    [InlineData("/Body//Head/", "Head")]
    [InlineData("Body/Hat", null)]
    [InlineData("Bod", null)]
    [InlineData("", "Root")]
    public void FindByPath_FindsTheChild_AllocatesNothing(string path, string? found)
    {
        Probe.Fresh();
        var root = new SceneObject("Root").Transform;
        var body = new SceneObject("Body", root).Transform;
        // Shares its first letters with "Body", so a match on part of a name could show up here.
        new SceneObject("Bodyguard", root);
        new SceneObject("Head", body);
        Assert.Equal(found, root.Find(path)?.Name);

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++) _ = root.Find(path);
        }));
    }
}
