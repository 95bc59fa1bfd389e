/*
 * Checks that SpareVehicles hands out its ready-made copies first and makes new ones when they run
 * out, with no visible difference between the two. Fill makes hidden copies of a template, and
 * Take shows one at the stand, under the stand's parent.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Racers;

// Vehicles copied while the level is built must come out of the stand as a copy made on the spot would.
public class SpareVehiclesTests
{
    static SceneObject Template()
    {
        var t = SceneObject.CreateTemplate("Bike");
        t.AddComponent<Bike>();
        // A child that is off in the template, to show that waking a copy does not wake its hidden
        // parts.
        new SceneObject("BikeBody", t.Transform).SetActive(false);
        return t;
    }

    [Fact]
    public void Take_AfterFill_HandsOutTheMadeCopiesInOrder_ThenFreshOnes()
    {
        var host = Engine.Hosting.GameHost.Start();
        var template = Template();
        var stretch = new SceneObject("Stretch");
        stretch.Transform.Position = new Vector3(0f, 0f, 100f);
        // The parent is moved and scaled, so a copy placed with local instead of world values
        // would miss the stand.
        stretch.Transform.LocalScale = new Vector3(2f);
        var stand = new SceneObject("BikeIn", stretch.Transform).Transform;
        stand.Position = new Vector3(1f, 0f, 140f);
        var spares = new SpareVehicles();
        spares.Fill(template, 2, stand);
        host.RunFrame();
        var made = SceneObject.FindObjectsOfType<Bike>(true).Select(b => b.SceneObject).ToList();
        Assert.Equal(2, made.Count);
        Assert.All(made, m => Assert.False(m.ActiveSelf));

        // Two copies were filled and three are taken, so the last Take finds the stock empty.
        var taken = new[] { spares.Take(template, stand), spares.Take(template, stand), spares.Take(template, stand) };

        Assert.Equal(made, taken.Take(2));
        Assert.DoesNotContain(taken[2], made);
        Assert.Equal(0, spares.Count);
        foreach (var bike in taken)
        {
            Assert.True(bike.ActiveSelf);
            Assert.Equal("Bike(Clone)", bike.Name);
            Assert.Same(stretch.Transform, bike.Transform.Parent);
            Assert.Equal(Vector3.One, bike.Transform.LocalScale);
            Assert.True(Vector3.Distance(stand.Position, bike.Transform.Position) < 1e-4f);
            Assert.Equal(Quaternion.Identity, bike.Transform.Rotation);
            Assert.False(bike.Transform.GetChild(0).SceneObject.ActiveSelf);
        }
    }
}
