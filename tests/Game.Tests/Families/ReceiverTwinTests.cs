/*
 * Checks that the extension classes for components and collisions offer the same operations as
 * ExtensionSceneObject and pass them on to the object behind the receiver. One theory compares the
 * method signatures by reflection, and another calls a few operations through each kind of
 * receiver. A Collision is tested apart from these, inside a real contact call produced by running
 * the host until a ball meets the ground.
 */
using System.Numerics;
using System.Reflection;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Families;

public class ReceiverTwinTests
{
    /// <summary>
    /// Leaves out the first parameter, the receiver, since that is where the classes must differ. A
    /// ChildGo that takes a string path reads as "SceneObject ChildGo`0(String)".
    /// </summary>
    static string Shape(MethodInfo m) =>
        $"{m.ReturnType.Name} {m.Name}`{m.GetGenericArguments().Length}({string.Join(", ", m.GetParameters().Skip(1).Select(p => p.ParameterType.Name))})";

    /// <summary>
    /// Sorted by ordinal, so the comparison doesn't depend on the order in which methods are
    /// declared.
    /// </summary>
    static List<string> Operations(Type t) =>
        t.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Select(Shape).Order(StringComparer.Ordinal).ToList();

    [Theory]
    [InlineData(typeof(ExtensionComponent), typeof(Component))]
    [InlineData(typeof(ExtensionCollision), typeof(Collision))]
    [InlineData(typeof(ExtensionCollision2D), typeof(Collision2D))]
    public void Twin_DeclaresTheSameOperations_OnItsReceiver(Type twin, Type receiver)
    {
        var own = Operations(typeof(ExtensionSceneObject));
        // An operation added to ExtensionSceneObject has to be added to the three twins too, and
        // both counts here raised.
        Assert.Equal(200, own.Count);
        Assert.Equal(200, own.Distinct().Count());
        Assert.Equal(own, Operations(twin));
        foreach (var m in twin.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            Assert.Equal(receiver, m.GetParameters()[0].ParameterType);
            Assert.Equal("a", m.GetParameters()[0].Name);
        }
    }

    // The receivers other than a collision, each standing for the object "a".
    public static TheoryData<string, Func<SceneObject, object>> Receivers => new()
    {
        { "transform", go => go.Transform },
        { "component", go => go.AddComponent<Marker>() },
        { "collision2D", go => new Collision2D(go) },
    };

    static object? Call(object receiver, string name, params object[] args)
    {
        var twin = receiver switch
        {
            Component => typeof(ExtensionComponent),
            Collision2D => typeof(ExtensionCollision2D),
            _ => throw new ArgumentException(receiver.GetType().Name),
        };
        // A Transform or a Marker is looked up under Component, the type the twin declares for its
        // first parameter; a Collision2D is looked up under its own type.
        var first = receiver is Component ? typeof(Component) : receiver.GetType();
        var types = new[] { first }.Concat(args.Select(x => x.GetType())).ToArray();
        var m = twin.GetMethod(name, types) ?? throw new InvalidOperationException(name);
        return m.Invoke(null, new[] { receiver }.Concat(args).ToArray());
    }

    [Theory]
    [MemberData(nameof(Receivers))]
    public void Twin_Forwards_ToTheObjectItStandsFor(string kind, Func<SceneObject, object> receiverOf)
    {
        GameHost.Start(new HostOptions());
        var go = new SceneObject("a");
        var child = new SceneObject("c", go.Transform);
        _ = new SceneObject("c1", child.Transform);
        var r = receiverOf(go);

        Call(r, "TpY", 2f);
        Assert.Equal(2f, go.Transform.Position.Y);
        Assert.Equal("c1", ((SceneObject)Call(r, "ChildGo", "0/0")!).Name);
        // An int[] is not an object[], so params wraps it and the method receives one argument,
        // the path to child 0.
        Call(r, "ChildHide", new[] { 0 });
        Assert.False(child.ActiveSelf);
        Assert.True((bool)Call(r, "Enabled")!, kind);
        Call(r, "Destroy", 0f);
        // Destruction is checked only after a frame has run, even with a delay of 0.
        GameHost.Current!.RunFrame();
        Assert.True(go.IsDestroyed, kind); // the whole object, not only a component
    }

    [Fact]
    public void EnabledOnComponent_EmptyOrDestroyed_IsFalse()
    {
        GameHost.Start(new HostOptions());
        var marker = new SceneObject("a").AddComponent<Marker>();
        // An extension method is a static call, so a null receiver reaches the method body, which
        // has to answer false instead of throwing.
        Assert.False(((Component?)null).Enabled());
        Assert.True(ExtensionComponent.Enabled(marker));
        SceneObject.Destroy(marker);
        GameHost.Current!.RunFrame();
        Assert.False(ExtensionComponent.Enabled(marker));
    }

    // Reads the other object through the record inside the contact call, as game code does.
    sealed class ContactReader : Behaviour
    {
        public string? ChildName;
        public Marker? Found;
        public float OtherY = float.NaN;

        protected override void OnCollisionEnter(Collision collision)
        {
            // Keeps the values of the first contact, as a later one would overwrite them.
            if (ChildName is not null) return;
            ChildName = collision.ChildGo("0").Name;
            Found = collision.Gc<Marker>();
            OtherY = collision.Tp().Y;
        }
    }

    [Fact]
    public void CollisionTwin_InContactCall_ReachesTheOtherObject()
    {
        var host = GameHost.Start(new HostOptions());
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, below the ball that
        // starts at 1.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var marker = ground.AddComponent<Marker>();
        _ = new SceneObject("GroundChild", ground.Transform);

        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        var reader = ball.AddComponent<ContactReader>();

        // Stops at the first contact or after 120 frames of 0.02 s, which is 2.4 s. Without a
        // contact ChildName stays null and the next check fails.
        for (int i = 0; i < 120 && reader.ChildName is null; i++) host.RunFrame(0.02f);
        Assert.Equal("GroundChild", reader.ChildName);
        Assert.Same(marker, reader.Found);
        // This is the ground's height. The field starts as NaN, so a value that was never written
        // can't pass.
        Assert.Equal(-0.5f, reader.OtherY, 4);
    }
}
