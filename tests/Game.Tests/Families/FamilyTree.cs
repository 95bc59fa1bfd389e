using DashDerby.Engine;
using DashDerby.Engine.Hosting;

namespace DashDerby.Game.Tests.Families;

// A fresh host and a small hierarchy whose objects are named after their child paths:
// "r" with children "0", "1", "2", and "0" with children "00", "01", "02".
internal sealed class FamilyTree
{
    public GameHost Host { get; } = GameHost.Start(new HostOptions());
    public SceneObject Root { get; }

    public FamilyTree()
    {
        Root = new SceneObject("r");
        for (int i = 0; i < 3; i++)
        {
            var child = new SceneObject(i.ToString(), Root.Transform);
            if (i != 0) continue;
            for (int j = 0; j < 3; j++) _ = new SceneObject("0" + j, child.Transform);
        }
    }

    public SceneObject this[string name] => name == "r" ? Root : Root.Transform.Find(name.Length == 2 ? "0/" + name : name)!.SceneObject;
}

// A component to search for.
internal sealed class Marker : Component
{
}
