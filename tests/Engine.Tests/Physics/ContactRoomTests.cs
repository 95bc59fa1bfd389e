using System.Numerics;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

// A new field of bodies gets room for its contacts through placeholder contacts made and removed
// at once; none of them may be left on a body, join bodies or end up among the solved contacts.
public class ContactRoomTests
{
    [Fact]
    public void FirstStep_NewFieldOfBodies_KeepsNoPlaceholderContact()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var field = Enumerable.Range(0, 12).Select(i => PhysicsScene.Body<SphereCollider>("Ball" + i, new Vector3(i * 3f, 5f, 0f))).ToList();
        scene.Steps(1); // built, room made, nothing touches yet

        var world = PhysicsWorld.Current.Jitter;
        Assert.Equal(0, world.RawData.Contacts.Length);
        Assert.Empty(world.NullBody.Contacts);
        Assert.All(field, rb =>
        {
            Assert.Empty(rb.Body!.Contacts);
            Assert.Empty(rb.Body.Connections);
            Assert.True(rb.Body.IsActive);
        });

        scene.Steps(60); // they land and rest on the ground, one contact each
        Assert.All(field, rb => Assert.Single(rb.Body!.Contacts));
        Assert.All(field, rb => Assert.InRange(rb.Position.Y, 0.45f, 0.51f));
    }
}
