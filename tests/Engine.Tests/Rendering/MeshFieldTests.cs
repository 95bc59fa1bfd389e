/*
 * Tests how a MeshField stores its entries, lists itself for drawing and groups entries into
 * cells. Field builds the common start, a component with one mesh, and each test adds entries to
 * it by mesh index, transform and colour. The index tests then read field.Index, whose Order holds
 * entry numbers and whose cells each name a run of Order by First and Count.
 */
using System.Numerics;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Rendering;

public class MeshFieldTests
{
    static readonly Mesh Cube = new()
    {
        Vertices = [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)],
        Triangles = [0, 1, 2],
    };

    /// <summary>
    /// Adds a single mesh, so 0 is the only mesh index an entry may use.
    /// </summary>
    static MeshField Field(SceneObject obj)
    {
        var field = obj.AddComponent<MeshField>();
        field.AddMesh(Cube);
        return field;
    }

    [Fact]
    public void Add_MeshIndexNotAdded_Throws()
    {
        GameHost.Start();
        var field = Field(new SceneObject("Field"));

        Assert.Throws<ArgumentOutOfRangeException>(() => field.Add(1, Matrix4x4.Identity, Color.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => field.Add(-1, Matrix4x4.Identity, Color.White));
        // A refused Add must leave no entry behind, so the index has to be checked before anything
        // is stored.
        Assert.Empty(field.Entries);
    }

    // A level's scenery is built in a template and drawn from its copy: only the copy may draw,
    // with the same entries, and it stops drawing when destroyed.
    [Fact]
    public void Instantiate_FieldInATemplate_OnlyTheCopyDrawsTheSameEntries()
    {
        var host = GameHost.Start();
        var template = SceneObject.CreateTemplate("Level");
        var original = Field(new SceneObject("Scenery", template.Transform));
        original.Add(0, Matrix4x4.CreateTranslation(3f, 0f, 40f), new Color(0.2f, 0.5f, 0.1f));
        Assert.DoesNotContain(original, MeshField.AllFields);

        var copy = SceneObject.Instantiate(template).GetComponentInChildren<MeshField>()!;

        // AllFields is static, so the filter narrows it to the two fields this test made.
        Assert.Equal([copy], MeshField.AllFields.Where(f => f == copy || f == original));
        Assert.Equal(original.Entries, copy.Entries);
        Assert.Same(Cube, copy.Meshes[0].Near);
        SceneObject.Destroy(copy.SceneObject.Transform.Root.SceneObject);
        host.RunFrames(1);
        Assert.DoesNotContain(copy, MeshField.AllFields);
    }

    // Every entry lands in exactly one cell, and the cell's sphere holds the entry's whole sphere,
    // so passing over a cell out of view never hides an entry in view.
    [Fact]
    public void Index_EntriesSpreadOverManyCells_EachCellHoldsItsEntries()
    {
        GameHost.Start();
        var field = Field(new SceneObject("Field"));
        // The fixed seed gives the same layout on each run, so a failure can be repeated.
        var rnd = new Random(4);
        for (int i = 0; i < 500; i++)
        {
            var at = new Vector3(rnd.NextSingle() * 300f - 150f, rnd.NextSingle() * 10f, rnd.NextSingle() * 300f - 150f);
            // Scaling comes before translation, so the scale of 0.5 to 3.5 changes the entry's
            // size but not its place.
            field.Add(0, Matrix4x4.CreateScale(0.5f + rnd.NextSingle() * 3f) * Matrix4x4.CreateTranslation(at), Color.White);
        }

        var index = field.Index;

        Assert.True(index.Cells.Length > 20);
        // Sorted, Order must be exactly 0 to 499: no entry is missing or listed twice.
        Assert.Equal(Enumerable.Range(0, 500), index.Order.Order());
        foreach (var cell in index.Cells)
            for (int k = cell.First; k < cell.First + cell.Count; k++)
            {
                var s = index.Spheres[index.Order[k]];
                // W is the entry's radius: an entry 3 from the cell's centre with radius 2 needs a
                // cell radius of at least 5, less a small allowance for rounding.
                Assert.True(Vector3.Distance(cell.Center, new Vector3(s.X, s.Y, s.Z)) + s.W <= cell.Radius + 1e-3f);
            }
    }

    [Fact]
    public void Index_EntryAddedAfterwards_IsIndexedToo()
    {
        GameHost.Start();
        var field = Field(new SceneObject("Field"));
        field.Add(0, Matrix4x4.Identity, Color.White);
        // Reading Index before the second Add matters: it shows that an index already in use takes
        // in later entries.
        Assert.Single(field.Index.Order);

        field.Add(0, Matrix4x4.CreateTranslation(100f, 0f, 0f), Color.White);

        Assert.Equal(2, field.Index.Order.Length);
        Assert.Equal(2, field.Index.Cells.Length);
    }
}
