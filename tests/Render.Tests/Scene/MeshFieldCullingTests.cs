using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Render.Tests.Scene;

// The camera of these cases stands at the origin looking along +z in the game's tall picture
// (540 × 960, 62° tall), with a far plane at 600 m.
public sealed class MeshFieldCullingTests
{
    static readonly ViewFrustum View = ViewFrustum.Looking(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 62f, 540f / 960f, 0.3f, 600f, 960f);

    static readonly Mesh Unit = Cube(1f);
    static readonly Mesh Coarse = Cube(1f);

    static Mesh Cube(float size) => new()
    {
        Vertices = [new(-size / 2, -size / 2, -size / 2), new(size / 2, size / 2, size / 2), new(size / 2, -size / 2, size / 2)],
        Triangles = [0, 1, 2],
    };

    static List<SceneRenderer.FieldPick> Picks(MeshField field, Matrix4x4? world = null)
    {
        var picks = new List<SceneRenderer.FieldPick>();
        SceneRenderer.PickVisible(field, world ?? Matrix4x4.Identity, View, picks);
        return picks;
    }

    static MeshField Field(float farDistance = float.PositiveInfinity, Mesh? far = null)
    {
        GameHost.Start();
        var field = new SceneObject("Field").AddComponent<MeshField>();
        field.AddMesh(Unit, farDistance, far);
        return field;
    }

    // Beside: 20 m ahead and 12 m to the side is outside the picture's 19° half-width, though
    // inside the cone through its corners (35°), so only a frustum leaves it out.
    public static TheoryData<string, float, float, float, bool> Places => new()
    {
        { "ahead", 0f, 0f, 20f, true },
        { "ahead, up in the corner", 4.5f, 9f, 20f, true },
        { "behind", 0f, 0f, -20f, false },
        { "beside", 12f, 0f, 20f, false },
        { "beside, other side", -12f, 0f, 20f, false },
        { "above the picture", 0f, 20f, 20f, false },
        { "past the far plane", 0f, 0f, 620f, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void PickVisible_EntryInOrOutOfTheFrustum_DrawnOnlyInside(string place, float x, float y, float z, bool drawn)
    {
        var field = Field();
        // A second entry far to the side shares no cell with the first, so the entry's own test decides.
        field.Add(0, Matrix4x4.CreateTranslation(-200f, 0f, 0f), Color.White);
        field.Add(0, Matrix4x4.CreateTranslation(x, y, z), Color.White);

        var picks = Picks(field);

        Assert.True(drawn == picks.Any(p => p.Entry == 1), place);
        Assert.DoesNotContain(picks, p => p.Entry == 0);
    }

    [Fact]
    public void PickVisible_EntriesOfOneCell_EachTestedOnItsOwn()
    {
        var field = Field();
        field.Add(0, Matrix4x4.CreateTranslation(2f, 0f, 20f), Color.White);
        field.Add(0, Matrix4x4.CreateTranslation(12f, 0f, 20f), Color.White);
        field.Add(0, Matrix4x4.CreateTranslation(2f, 0f, 5f), Color.White);

        Assert.Equal([0, 2], Picks(field).Select(p => p.Entry));
    }

    [Fact]
    public void PickVisible_FieldObjectMoved_EntriesTestedWhereTheyStand()
    {
        var field = Field();
        field.Add(0, Matrix4x4.CreateTranslation(0f, 0f, -20f), Color.White);

        Assert.Empty(Picks(field));
        Assert.Single(Picks(field, Matrix4x4.CreateTranslation(0f, 0f, 40f)));
    }

    [Theory]
    [InlineData(49f, "near")]
    [InlineData(51f, "far")]
    public void PickVisible_FarVariant_SwitchesAtItsDistance(float distance, string variant)
    {
        var field = Field(50f, Coarse);
        field.Add(0, Matrix4x4.CreateTranslation(0f, 0f, distance), Color.White);

        var pick = Assert.Single(Picks(field));

        Assert.Same(variant == "near" ? Unit : Coarse, pick.Mesh);
    }

    [Fact]
    public void PickVisible_NoFarVariant_NearMeshAtAnyDistance()
    {
        var field = Field(50f);
        field.Add(0, Matrix4x4.CreateTranslation(0f, 0f, 400f), Color.White);

        Assert.Same(Unit, Assert.Single(Picks(field)).Mesh);
    }

    // A 1 cm cube's sphere (1.7 cm across) shows 13.8 px across at 1 m, so 1.5 px at 9.2 m.
    [Theory]
    [InlineData(8f, true)]
    [InlineData(11f, false)]
    public void PickVisible_AboutAPixelOrLess_LeftOut(float distance, bool drawn)
    {
        var field = Field();
        field.Add(0, Matrix4x4.CreateScale(0.01f) * Matrix4x4.CreateTranslation(0f, 0f, distance), Color.White);

        Assert.Equal(drawn, Picks(field).Count == 1);
    }
}
