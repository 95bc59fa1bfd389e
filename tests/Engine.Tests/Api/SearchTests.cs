/*
 * Checks the scene-wide lookups of SceneObject, by name or path, by component type and by tag, and
 * the component search below one object. The tests call Probe.Fresh first, then build a small
 * hierarchy in which some objects are switched off or are templates, and compare the result with
 * the objects they kept. Creation order decides which of several matches comes first, so the
 * set-up lines cannot be reordered freely.
 */
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Api;

public class SearchTests
{
    /// <summary>Canvas/Hud/Coin, Canvas/Shop (inactive)/Coin, and a root Coin; a template "Coin" outside the scene.</summary>
    static (SceneObject HudCoin, SceneObject ShopCoin, SceneObject RootCoin) BuildScene()
    {
        var canvas = new SceneObject("Canvas");
        var hud = new SceneObject("Hud", canvas.Transform);
        var hudCoin = new SceneObject("Coin", hud.Transform);
        var shop = new SceneObject("Shop", canvas.Transform);
        var shopCoin = new SceneObject("Coin", shop.Transform);
        // Only the parent is switched off, so the Coin below it is inactive through its ancestor
        // and not by a call of its own.
        shop.SetActive(false);
        var rootCoin = new SceneObject("Coin");
        SceneObject.CreateTemplate("Coin");
        return (hudCoin, shopCoin, rootCoin);
    }

    [Theory]
    [InlineData("Canvas/Hud/Coin", "HudCoin")]
    [InlineData("Hud/Coin", "HudCoin")]
    [InlineData("/Canvas/Hud/Coin", "HudCoin")]
    [InlineData("/Coin", "RootCoin")]
    [InlineData("Coin", "HudCoin")]      // the first active one in creation order
    [InlineData("/Hud/Coin", null)]      // Hud is not a root
    [InlineData("Canvas/Shop/Coin", null)] // inactive
    [InlineData("Canvas/Coin", null)]
    [InlineData("", null)]
    public void Find_NameOrPath_FindsActiveLiveObjects(string path, string? expected)
    {
        Probe.Fresh();
        var (hudCoin, shopCoin, rootCoin) = BuildScene();
        // Attribute arguments cannot hold objects, so results are compared by label. ShopCoin is
        // listed though no case expects it, which gives a wrong hit a name; the template is left
        // out, so finding it throws KeyNotFoundException.
        var names = new Dictionary<SceneObject, string> { [hudCoin] = "HudCoin", [shopCoin] = "ShopCoin", [rootCoin] = "RootCoin" };

        var found = SceneObject.Find(path);

        Assert.Equal(expected, found is null ? null : names[found]);
    }

    sealed class Marker : Behaviour { }

    [Fact]
    public void FindObjectsOfType_ActiveOnlyOrIncludingInactive_TemplatesNever()
    {
        Probe.Fresh();
        var active = new SceneObject("Active").AddComponent<Marker>();
        var parent = new SceneObject("Off");
        var inactive = new SceneObject("Child", parent.Transform).AddComponent<Marker>();
        parent.SetActive(false);
        SceneObject.CreateTemplate("Template").AddComponent<Marker>();

        Assert.Equal(new[] { active }, SceneObject.FindObjectsOfType<Marker>());
        Assert.Equal(new[] { active, inactive }, SceneObject.FindObjectsOfType<Marker>(includeInactive: true));
        // From here both markers are inactive: the plain search has nothing left, while the wide
        // one still returns the marker created first.
        active.SceneObject.SetActive(false);
        Assert.Null(SceneObject.FindObjectOfType<Marker>());
        Assert.Same(active, SceneObject.FindObjectOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void FindGameObjectsWithTag_ActiveOnlyInCreationOrder()
    {
        Probe.Fresh();
        var a = new SceneObject("A") { Tag = "Bot" };
        var b = new SceneObject("B") { Tag = "Bot" };
        new SceneObject("C") { Tag = "Bot" }.SetActive(false);
        new SceneObject("D") { Tag = "Player" };
        var template = SceneObject.CreateTemplate("T");
        // Same tag as the matches, so only its being a template can keep it out of the result.
        template.Tag = "Bot";

        Assert.Equal(new[] { a, b }, SceneObject.FindGameObjectsWithTag("Bot"));
        Assert.Same(a, SceneObject.FindWithTag("Bot"));
        Assert.Empty(SceneObject.FindGameObjectsWithTag("Nobody"));
        Assert.Null(SceneObject.FindWithTag("Nobody"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void GetComponentsInChildren_UnderAnInactiveAncestor_FindsOnlyWithIncludeInactive(bool includeInactive, int expected)
    {
        Probe.Fresh();
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle", root.Transform);
        var leaf = new SceneObject("Leaf", middle.Transform);
        middle.AddComponent<BoxCollider>();
        leaf.AddComponent<BoxCollider>();
        // Middle and Leaf are not switched off themselves, only Root above them. The expected 2
        // includes the collider on Middle, the object the search starts from.
        root.SetActive(false);

        Assert.Equal(expected, middle.GetComponentsInChildren<BoxCollider>(includeInactive).Count);
    }
}
