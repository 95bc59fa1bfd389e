/*
 * Runs the position, scale and angle shorthands of ExtensionSceneObject by reflection, building
 * each method name from a group prefix and an operation suffix. For each group, one theory sets a
 * known start vector, calls an operation and compares the transform property with the expected
 * vector. The remaining tests call the methods directly, to fix what world and local mean for
 * moves, turns and scale.
 */
using System.Numerics;
using System.Reflection;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Families;

// The vector property groups are generated from one pattern; each group is run through all 17
// of its operations, under a moved, turned and scaled parent so that world and local differ.
public class PropertyGroupTests
{
    /// <summary>
    /// Three different values, so a mixed-up component shows. The start and expected numbers stay
    /// between 10 and 60, which lets them serve as angles as well as positions and scales.
    /// </summary>
    static readonly Vector3 Start = new(10f, 20f, 30f);

    public static TheoryData<string, Func<Transform, Vector3>> Groups => new()
    {
        { "Tp", t => t.Position },
        { "Tlp", t => t.LocalPosition },
        { "Tls", t => t.LocalScale },
        { "Te", t => t.EulerAngles },
        { "Tle", t => t.LocalEulerAngles },
    };

    /// <summary>
    /// The method named by the bare prefix and taking a vector is the group's setter.
    /// </summary>
    static void Set(string prefix, SceneObject a, Vector3 v) => Invoke(prefix, a, v);

    static object? Invoke(string name, SceneObject a, params object[] args)
    {
        // The overload is picked by the runtime types of the arguments, so a Vector3 and three
        // floats find different methods, and no arguments at all finds the getter. A null argument
        // would fail here, as it has no type to ask for.
        var types = new[] { typeof(SceneObject) }.Concat(args.Select(x => x.GetType())).ToArray();
        var m = typeof(ExtensionSceneObject).GetMethod(name, BindingFlags.Public | BindingFlags.Static, types)
            ?? throw new InvalidOperationException($"no {name}({string.Join(", ", types.Select(t => t.Name))})");
        return m.Invoke(null, new object[] { a }.Concat(args).ToArray());
    }

    // Operation suffix, its arguments, and the value expected from Start.
    static IEnumerable<(string Suffix, object[] Args, Vector3 Expected)> Operations()
    {
        // Absolute operations replace the named components and keep the rest of Start; those with
        // a D add to it, so Dx with 5 gives 10 + 5 = 15.
        yield return ("", new object[] { new Vector3(40f, 50f, 60f) }, new(40f, 50f, 60f));
        yield return ("", new object[] { 40f, 50f, 60f }, new(40f, 50f, 60f));
        yield return ("X", new object[] { 40f }, new(40f, 20f, 30f));
        yield return ("Y", new object[] { 50f }, new(10f, 50f, 30f));
        yield return ("Z", new object[] { 60f }, new(10f, 20f, 60f));
        yield return ("Xy", new object[] { 40f, 50f }, new(40f, 50f, 30f));
        yield return ("Xz", new object[] { 40f, 60f }, new(40f, 20f, 60f));
        yield return ("Yz", new object[] { 50f, 60f }, new(10f, 50f, 60f));
        yield return ("D", new object[] { new Vector3(5f, 6f, 7f) }, new(15f, 26f, 37f));
        yield return ("D", new object[] { 5f, 6f, 7f }, new(15f, 26f, 37f));
        yield return ("Dx", new object[] { 5f }, new(15f, 20f, 30f));
        yield return ("Dy", new object[] { 6f }, new(10f, 26f, 30f));
        yield return ("Dz", new object[] { 7f }, new(10f, 20f, 37f));
        yield return ("Dxy", new object[] { 5f, 6f }, new(15f, 26f, 30f));
        yield return ("Dxz", new object[] { 5f, 7f }, new(15f, 20f, 37f));
        yield return ("Dyz", new object[] { 6f, 7f }, new(10f, 26f, 37f));
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void Group_EveryOperation_ChangesOnlyItsComponents(string prefix, Func<Transform, Vector3> read)
    {
        GameHost.Start(new HostOptions());
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(1f, 2f, 3f);
        parent.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, 30f, 0f));
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var a = new SceneObject("a", parent.Transform);

        foreach (var (suffix, args, expected) in Operations())
        {
            // Resets the vector each time; otherwise an additive operation would build on the
            // result of the one before.
            Set(prefix, a, Start);
            Invoke(prefix + suffix, a, args);
            AssertNear(expected, read(a.Transform), $"{prefix}{suffix}({args.Length} arguments)");
            Assert.Equal(read(a.Transform), (Vector3)Invoke(prefix, a)!);
        }
        // The getter and two setters share the bare prefix, D has two overloads and the other
        // twelve suffixes one each: 3 + 2 + 12 = 17. A new overload in a group changes this count
        // and needs an entry in Operations.
        Assert.Equal(17, typeof(ExtensionSceneObject).GetMethods()
            .Count(m => m.Name.StartsWith(prefix, StringComparison.Ordinal) && IsSuffix(m.Name[prefix.Length..])));
    }

    static bool IsSuffix(string s) => s is "" or "X" or "Y" or "Z" or "Xy" or "Xz" or "Yz" or "D" or "Dx" or "Dy" or "Dz" or "Dxy" or "Dxz" or "Dyz";

    static void AssertNear(Vector3 expected, Vector3 actual, string what)
    {
        // The limit is on the distance between the vectors, not on each component, and leaves room
        // for rounding in the conversions between world and local.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void TpX_KeepsYAndZ_TpDx_MovesAlongWorldX()
    {
        GameHost.Start(new HostOptions());
        var parent = new SceneObject("parent");
        // With this quarter turn the parent's local x axis lies along world -z, so a write to
        // local x would change z instead of x.
        parent.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, 90f, 0f));
        var a = new SceneObject("a", parent.Transform);
        a.Tp(3f, 4f, 5f);
        a.TpX(7f);
        AssertNear(new Vector3(7f, 4f, 5f), a.Tp(), "TpX");
        a.TpDx(1f);
        AssertNear(new Vector3(8f, 4f, 5f), a.Transform.Position, "TpDx");
    }

    [Fact]
    public void TleDy_NinetyDegrees_TurnsForwardOntoRight()
    {
        GameHost.Start(new HostOptions());
        var a = new SceneObject("a");
        // Forward starts at +z, and a positive turn about y carries it to +x.
        a.TleDy(90f);
        AssertNear(Vector3.UnitX, a.Transform.Forward, "forward");
    }

    [Fact]
    public void RotationAndScaleReads_AreWorldOrLocal()
    {
        GameHost.Start(new HostOptions());
        var parent = new SceneObject("parent");
        parent.Tr(Euler.ToQuaternion(new Vector3(0f, 90f, 0f)));
        parent.Tls(2f, 3f, 4f);
        var a = new SceneObject("a", parent.Transform);
        a.Tlr(Euler.ToQuaternion(new Vector3(0f, 90f, 0f)));
        // Both turns are about y, so they add up: 90 from the parent and 90 of its own make 180 in
        // the world.
        AssertNear(new Vector3(0f, 180f, 0f), Euler.FromQuaternion(a.Tr()), "Tr");
        AssertNear(new Vector3(0f, 90f, 0f), Euler.FromQuaternion(a.Tlr()), "Tlr");
        AssertNear(new Vector3(2f, 3f, 4f), a.Ts(), "Ts");
    }
}
