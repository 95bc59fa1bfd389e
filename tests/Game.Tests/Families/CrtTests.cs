/*
 * Checks the creation helpers in Crt: single clones with a given placement, clones that destroy
 * themselves after a delay, primitives, randomly placed clones and the tinted effect. Most tests
 * start a fresh host, build a template with Template, call a helper and inspect the object it
 * returns. Deferred work, such as timed destruction and mesh building, shows only after the host
 * has run frames. Random placement is seeded where several draws are made, so the results repeat
 * from run to run.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Families;

public class CrtTests
{
    /// <summary>
    /// The 45 degree yaw lets a test tell a rotation kept from the template from one that was
    /// passed in. The Marker on both the root and the Lid child lets component lookups be tried at
    /// either level.
    /// </summary>
    static SceneObject Template(string name = "Crate")
    {
        var pf = SceneObject.CreateTemplate(name);
        pf.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, 45f, 0f));
        pf.AddComponent<Marker>();
        new SceneObject("Lid", pf.Transform).AddComponent<Marker>();
        return pf;
    }

    /// <summary>
    /// Allows for the rounding that rotations and parent transforms bring in, which exact equality
    /// would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A null or empty name leaves the clone with the engine's own name.
    /// </summary>
    [Theory]
    [InlineData("Box7", "Box7")]
    [InlineData("", "Crate(Clone)")]
    [InlineData(null, "Crate(Clone)")]
    public void Go_Tf_PlacesScalesNamesUnderParent(string? name, string expected)
    {
        GameHost.Start(new HostOptions());
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var tf = new Tf(new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        var marker = Crt.Go<Marker>(Template(), tf, name, parent.Transform)!;
        var go = marker.SceneObject;
        Assert.Equal(expected, go.Name);
        Assert.Same(parent.Transform, go.Transform.Parent);
        // The placement is in world space: with the parent at x = 10 the clone still stands at x =
        // 1, not at 11.
        Near(new Vector3(1f, 2f, 3f), go.Transform.Position);
        // A yaw of 90 degrees turns forward from +z to +x.
        Near(Vector3.UnitX, go.Transform.Forward);
        Assert.Equal(new Vector3(2f, 2f, 2f), go.Transform.LocalScale);
        // Asking for SceneObject instead of a component type returns the clone.
        Assert.Equal("Crate(Clone)", Crt.Go<SceneObject>(Template(), tf)!.Name); // the clone itself
    }

    /// <summary>
    /// The caller gets the child's component, but the delay applies to the whole clone. At 1/60 s
    /// per frame, 3 frames are 0.05 s, before the 0.1 s limit, and 9 frames are 0.15 s, past it.
    /// </summary>
    [Fact]
    public void DstGoChild_ReturnsChildComponentAndDestroysCloneLater()
    {
        var host = GameHost.Start(new HostOptions());
        var lid = Crt.DstGoChild<Marker>(Template(), new Tf(), 0.1f, "0")!;
        Assert.Equal("Lid", lid.SceneObject.Name);
        // The child path may also be written with brackets; "[0]" finds the same first child as
        // "0".
        Assert.Equal("Lid", Crt.GoChild<Transform>(Template(), new Tf(), "[0]")!.SceneObject.Name);
        var clone = lid.Transform.Parent!.SceneObject;
        host.RunFrames(3);
        Assert.False(clone.IsDestroyed);
        host.RunFrames(6);
        Assert.True(clone.IsDestroyed);
    }

    /// <summary>
    /// Only a colour with all four parts at 0 counts as unset and becomes white. Black with alpha 1
    /// is a real colour and is kept, as is a half-transparent red.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 0.5f, 1f, 0f, 0f, 0.5f)]
    public void Pri_Colour_UnsetGivesWhite(float r, float g, float b, float al, float er, float eg, float eb, float ea)
    {
        GameHost.Start(new HostOptions());
        var go = Crt.Pri(PrimitiveShapeType.Box, new Tf(new Vector3(0f, 1f, 0f)), new Color(r, g, b, al));
        Assert.Equal(new Color(er, eg, eb, ea), go.RenMatCol());
        Assert.Equal("Box", go.Name);
        Assert.Equal(PrimitiveShapeType.Box, go.GetComponent<PrimitiveShape>()!.type);
    }

    /// <summary>
    /// The parent's offset of 5 must not shift the ball, which stays at the world position given.
    /// The mesh is checked only after a frame has run.
    /// </summary>
    [Fact]
    public void Pri_Parent_KeepsWorldPlacementAndBuildsMesh()
    {
        var host = GameHost.Start(new HostOptions());
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        var go = Crt.Pri(PrimitiveShapeType.UvSphere, new Tf(new Vector3(1f, 2f, 3f)), Color.Red, "Ball", parent.Transform);
        Assert.Equal("Ball", go.Name);
        Near(new Vector3(1f, 2f, 3f), go.Transform.Position);
        host.RunFrame();
        Assert.NotEmpty(go.GetComponent<MeshRenderer>()!.Mesh!.Vertices);
    }

    /// <summary>
    /// Def keeps the template's 45 degree yaw and ignores the rotation passed in; Rot uses the 30
    /// degrees given.
    /// </summary>
    [Theory]
    [InlineData(RotType.Def, 45f)]
    [InlineData(RotType.Rot, 30f)]
    public void RndGo_RotType_TemplateOrGivenRotation(RotType rt, float yaw)
    {
        GameHost.Start(new HostOptions());
        var go = Crt.RndGo(new Vector3(1f, 0f, 0f), new List<SceneObject> { Template() }, rt, Euler.ToQuaternion(new Vector3(0f, 30f, 0f)))!;
        Near(new Vector3(0f, yaw, 0f), Euler.FromQuaternion(go.Transform.Rotation));
        Near(new Vector3(1f, 0f, 0f), go.Transform.Position);
    }

    [Fact]
    public void RndGo_RndType_TurnsOnlyAboutVertical()
    {
        GameHost.Start(new HostOptions());
        RandomSource.Seed(3);
        var pfs = new List<SceneObject> { Template() };
        for (int i = 0; i < 10; i++)
        {
            var go = Crt.RndGo(Vector3.Zero, Vector3.One, pfs, RotType.Rnd, Quaternion.Identity)!;
            // An up vector that still points straight up means there was no tilt, so the random
            // turn was a yaw only.
            Assert.True(MathF.Abs(go.Transform.Up.Y - 1f) < 1e-4f);
            Assert.True(go.Transform.Position.X is >= 0f and <= 1f);
        }
    }

    /// <summary>
    /// With 3 objects present and n = 5, only 2 are added. In the last row the box is 10 by 10, so
    /// its diagonal of about 14.1 is shorter than the spacing of 20, and one point is all that
    /// fits.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1f, 5)]   // roomy box: all n
    [InlineData(3, 5, 1f, 2)]   // existing objects count towards n
    [InlineData(6, 5, 1f, 0)]
    [InlineData(0, 50, 20f, 1)] // a box too small for n points that far apart ends with fewer
    public void RndGos_Spaced_KeepsDistanceAndCountsExisting(int existing, int n, float dis, int created)
    {
        GameHost.Start(new HostOptions());
        RandomSource.Seed(11);
        var gos = new List<SceneObject>();
        for (int i = 0; i < existing; i++)
        {
            var e = new SceneObject("old" + i);
            e.Transform.Position = new Vector3(i * 3f, 0f, 0f);
            gos.Add(e);
        }
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(10f, 0f, 10f);
        var made = Crt.RndGos(a, b, gos, new List<SceneObject> { Template() }, n, dis, RotType.Def, Quaternion.Identity);
        Assert.Equal(created, made.Count);
        // The given list must not have received the new clones, or each would appear twice here
        // and fail the check at distance 0.
        var all = gos.Concat(made).Select(g => g.Transform.Position).ToList();
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                Assert.True(Vector3.Distance(all[i], all[j]) >= dis || j < existing);
    }

    /// <summary>
    /// Without a spacing argument the count is met exactly. An empty template list gives an empty
    /// result from RndGos and null from RndGo.
    /// </summary>
    [Fact]
    public void RndGos_IndependentAndEmptyTemplates_CountAndNothing()
    {
        GameHost.Start(new HostOptions());
        RandomSource.Seed(5);
        var made = Crt.RndGos(Vector3.Zero, new Vector3(4f, 0f, 4f), new List<SceneObject> { Template(), Template("Barrel") }, 6, RotType.Def, Quaternion.Identity);
        Assert.Equal(6, made.Count);
        Assert.All(made, g => Assert.True(g.Transform.Position.X is >= 0f and <= 4f));
        Assert.Empty(Crt.RndGos(Vector3.Zero, Vector3.One, new List<SceneObject>(), 3, 0.5f, RotType.Def, Quaternion.Identity));
        Assert.Null(Crt.RndGo(Vector3.Zero, new List<SceneObject>(), RotType.Def, Quaternion.Identity));
    }

    [Fact]
    public void Effect_RegisteredTemplate_TintedUnderControllerAndGoneAfterOneSecond()
    {
        var host = GameHost.Start(new HostOptions());
        // Resources outlive hosts, so "nothing there" is set up explicitly: an asset that is no template.
        Resources.Register("Main/Effect", new Material());
        // An asset of the wrong type under this name gives null instead of an exception.
        Assert.Null(Crt.Effect(Vector3.Zero, Color.Red));
        var pf = SceneObject.CreateTemplate("Effect");
        pf.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        Resources.Register("Main/Effect", pf);
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        var fx = Crt.Effect(new Vector3(1f, 2f, 3f), Color.Red)!;
        Assert.Same(gc.Transform, fx.Transform.Parent);
        Assert.Equal(Color.Red, fx.RenMatCol());
        // The template's material stays white, so the tint went to a material of the clone's own
        // and does not leak into later effects.
        Assert.Equal(Color.White, pf.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        Assert.Equal(Quaternion.Identity, fx.Transform.Rotation);
        // 50 frames are about 0.83 s, short of the one-second lifetime; 65 frames are about 1.08
        // s, just beyond it.
        host.RunFrames(50);
        Assert.False(fx.IsDestroyed);
        host.RunFrames(15);
        Assert.True(fx.IsDestroyed);
    }
}
