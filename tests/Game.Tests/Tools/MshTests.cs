/*
 * Verifies the mesh builders in Msh and the components that put their results on a renderer.
 * Builder tests fill a Mesh directly, then check vertex and index counts, UVs, bounds and, through
 * AssertOutward, the winding of the triangles. Component tests start a GameHost; those for
 * PrimitiveShape run frames, since its mesh is built and rebuilt as frames advance. The expected
 * counts encode how vertices are shared, so a change to seams, caps or flat shading shows up there
 * first.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class MshTests
{
    // Every non-degenerate triangle faces away from the solid's inside: its clockwise-front
    // normal points from the given inner point toward the triangle.
    static void AssertOutward(Mesh m, Func<Vector3, Vector3> inside)
    {
        var v = m.Vertices;
        var t = m.Triangles;
        Assert.Equal(0, t.Length % 3);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // Triangles collapsed to a line or point, as at a cone's tip, have no direction to
            // test.
            if (Vector3.Cross(b - a, c - a).Length() < 1e-6f) continue;
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(Mesh.FaceNormal(a, b, c), centroid - inside(centroid)) > 0f,
                $"triangle {i / 3} faces inward at {centroid}");
        }
    }

    /// <summary>
    /// The origin suits convex solids centred on it; other shapes supply a function that picks an
    /// inner point near the triangle being tested.
    /// </summary>
    static readonly Func<Vector3, Vector3> Origin = _ => Vector3.Zero;

    [Fact]
    public void Box_Faces_PointOutwardWithTableNormals()
    {
        var m = new Mesh();
        Msh.Box(m, new Vector3(2, 1, 3));
        // Corners are not shared between faces, as each face needs its own normals: 6 * 4 vertices
        // and 6 * 2 * 3 indices.
        Assert.Equal(24, m.Vertices.Length);
        Assert.Equal(36, m.Triangles.Length);
        AssertOutward(m, Origin);
        for (int i = 0; i < 36; i += 3)
        {
            var t = m.Triangles;
            var n = Mesh.FaceNormal(m.Vertices[t[i]], m.Vertices[t[i + 1]], m.Vertices[t[i + 2]]);
            Assert.Equal(m.Normals[t[i]], n);
        }
        Assert.Equal(new Vector3(-1, -0.5f, 1.5f), m.Vertices[0]);
        Assert.Equal(new Vector2(0.75f, 0.33333334f), m.Uv[20]);
        Assert.Equal(new Vector2(0.25f, 1f), m.Uv[13]);
    }

    /// <summary>
    /// Smooth cylinders and cones use 4 vertices per column plus 2 for the seam: 32 * 4 + 2 = 130.
    /// The smooth UV sphere has 15 rings of 33 and 2 * 32 pole vertices, 559 in total. A smooth
    /// torus repeats both seams, 49 * 13 = 637. Icosphere level n has 10 * 4^(n-1) + 2 vertices.
    /// Flat variants share nothing, so vertices equal indices. The segment's inner point lies at z
    /// = 0.6 because the chord of its 120° arc is at cos 60° = 0.5, which leaves the origin
    /// outside.
    /// </summary>
    public static TheoryData<string, Action<Mesh>, int, int, Func<Vector3, Vector3>> Solids => new()
    {
        { "cylinder 32", m => Msh.Cone(m, 32, 0.5f, 0.5f, 1f, true), 130, 372, Origin },
        { "cone 32 flat", m => Msh.Cone(m, 32, 0.5f, 0f, 1f, false), 372, 372, Origin },
        { "cone 3", m => Msh.Cone(m, 3, 1f, 0.5f, 2f, true), 14, 24, Origin },
        { "uv sphere 32x16", m => Msh.UvSphere(m, 32, 16, 0.5f, true), 559, 2880, Origin },
        { "uv sphere flat", m => Msh.UvSphere(m, 32, 16, 0.5f, false), 2880, 2880, Origin },
        { "uv sphere 3x2", m => Msh.UvSphere(m, 3, 2, 1f, true), 10, 18, Origin },
        { "ico 1", m => Msh.IcoSphere(m, 1, 0.5f), 12, 60, Origin },
        { "ico 2", m => Msh.IcoSphere(m, 2, 0.5f), 42, 240, Origin },
        { "ico 5", m => Msh.IcoSphere(m, 5, 1f), 2562, 15360, Origin },
        { "torus 48x12", m => Msh.Torus(m, 48, 12, 0.5f, 0.125f, true), 637, 3456, TubeCentre(0.5f) },
        { "torus flat", m => Msh.Torus(m, 8, 4, 2f, 0.5f, false), 192, 192, TubeCentre(2f) },
        { "segment", m => Msh.SectorSegment(m, 1f, 0.2f, 0f, 90f, 120f, 6, true), 78, 78, _ => new Vector3(0, 0, 0.6f) },
        { "sector", m => Msh.SectorSegment(m, 1f, 0.2f, 0.5f, 0f, 90f, 4, false), 60, 60, _ => new Vector3(0.3f, 0.5f, 0f) },
    };

    /// <summary>
    /// A torus has no single inner point facing its whole surface, so the point is dropped onto the
    /// horizontal plane and pushed out to the circle at the heart of the tube.
    /// </summary>
    static Func<Vector3, Vector3> TubeCentre(float majorRadius) => p => V3.Nor(new Vector3(p.X, 0, p.Z)) * majorRadius;

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_Built_HasCountsAndOutwardFaces(string name, Action<Mesh> build, int vertices, int indices, Func<Vector3, Vector3> inside)
    {
        var m = new Mesh();
        build(m);
        Assert.True(vertices == m.Vertices.Length, $"{name}: {m.Vertices.Length} vertices");
        Assert.Equal(indices, m.Triangles.Length);
        Assert.All(m.Triangles, i => Assert.InRange(i, 0, m.Vertices.Length - 1));
        AssertOutward(m, inside);
    }

    [Fact]
    public void Cylinder_Seam_RepeatsFirstColumnAtUOne()
    {
        var m = new Mesh();
        Msh.Cone(m, 32, 0.5f, 0.5f, 1f, true);
        // Four vertices per column put the extra seam column at 32 * 4 = 128. It repeats the first
        // position but has u = 1; reusing vertex 0 would squeeze the whole texture backwards into
        // the last strip.
        Assert.Equal(m.Vertices[0], m.Vertices[128]);
        Assert.Equal(new Vector2(1f, 0f), m.Uv[128]);
        Assert.Equal(new Vector2(1f, 0.5f), m.Uv[129]);
        Assert.Equal(new Vector3(0, -1, 0), m.Normals[2]); // caps keep their own flat normals
    }

    [Fact]
    public void Torus_Normals_HaveMinorRadiusUntilUpdTf()
    {
        var m = new Mesh();
        // Torus leaves its normals as long as the tube radius. UpdTf normalises them even with a
        // default transform, so code that needs unit normals has to call it after building.
        Msh.Torus(m, 48, 12, 0.5f, 0.125f, true);
        Assert.All(m.Normals, n => Assert.Equal(0.125f, n.Length(), 5));
        Msh.UpdTf(m, new Tf());
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 5));
    }

    [Fact]
    public void UpdTf_Scale_DoesNotScaleNormals()
    {
        var m = new Mesh();
        Msh.Box(m, Vector3.One);
        Msh.UpdTf(m, new Tf(new Vector3(0, 1, 0), new Vector3(0, 90, 0), new Vector3(2, 1, 1)));
        // Left face: scaled to x = −1, then a quarter turn about y takes −x to +z.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 0, 1), m.Normals[0]), 5);
        // Corner (-0.5, -0.5, 0.5) is scaled to x = -1, turned to (0.5, -0.5, 1) and lifted by 1,
        // which fixes the order as scale, rotate, move.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0.5f, 0.5f, 1f), m.Vertices[0]), 5);
        AssertOutward(m, _ => new Vector3(0, 1, 0));
    }

    [Fact]
    public void UpdTf_TinyNormal_BecomesZero()
    {
        var m = new Mesh();
        // The three normals cover a length too small to normalise, one already of unit length and
        // one that must be shortened.
        Msh.VsTsNs(m, new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { 0, 1, 2 },
            new[] { new Vector3(0, 1e-6f, 0), Vector3.UnitY, new Vector3(0, 3, 0) });
        Msh.UpdTf(m, new Tf());
        Assert.Equal(new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitY }, m.Normals);
    }

    [Fact]
    public void VsTsRn2_SharedVertices_ExpandedToFlat()
    {
        // The two triangles share an edge, but flat shading needs separate corners, so 4 vertices
        // become 6. UVs follow the old indices: new vertex 5 was vertex 3 and keeps its (1, 1).
        var m = new Mesh();
        Msh.VsTsUvRn2(m, new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX, new Vector3(1, 1, 0) }, new[] { 0, 1, 2, 2, 1, 3 },
            new[] { Vector2.Zero, Vector2.UnitY, Vector2.UnitX, Vector2.One });
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, m.Triangles);
        Assert.Equal(6, m.Vertices.Length);
        Assert.Equal(Vector2.One, m.Uv[5]);
        Assert.All(m.Normals, n => Assert.Equal(new Vector3(0, 0, -1), n));
    }

    [Fact]
    public void Road_TooFewPointsOrNoMesh_LeavesMeshAlone()
    {
        var m = new Mesh();
        Msh.Box(m, Vector3.One);
        // An unchanged version shows that the mesh was not even cleared. The call with a null mesh
        // passes simply by not throwing.
        int version = m.Version;
        Msh.Road(m, false, new List<Vector3> { Vector3.Zero }, Vector3.Zero, Vector2.One);
        Assert.Equal(version, m.Version);
        Msh.Road(null!, false, new List<Vector3> { Vector3.Zero, Vector3.UnitZ }, Vector3.Zero, Vector2.One);
    }

    [Fact]
    public void Road_Straight_BoxSectionFacingOut()
    {
        var m = new Mesh();
        Msh.Road(m, false, new List<Vector3> { Vector3.Zero, new(0, 0, 5), new(0, 0, 10) }, Vector3.Zero, new Vector2(4, 1));
        // Two stretches of 24 side vertices and two end caps of 6 give 60, which equals 24 * 3 -
        // 12.
        Assert.Equal(24 * 3 - 12, m.Vertices.Length);
        var (min, max) = m.Bounds;
        Assert.Equal(new Vector3(-2, -0.5f, 0), min);
        Assert.Equal(new Vector3(2, 0.5f, 10), max);
        // The inner point follows the triangle along the road but stops just short of both ends;
        // level with a cap it would leave a zero offset and a dot product of zero.
        AssertOutward(m, p => new Vector3(0, 0, System.Math.Clamp(p.Z, 0.01f, 9.99f)));
        Assert.Equal(new Vector2(0f, 0.5f), m.Uv[1]);
        Assert.Equal(new Vector2(0.25f, 0f), m.Uv[2]);
    }

    [Fact]
    public void Road_LoopOfFour_ClosesOnFirstRing()
    {
        var pts = new List<Vector3> { new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(10, 0, 0) };
        var m = new Mesh();
        Msh.Road(m, true, pts, Vector3.Zero, new Vector2(2, 1));
        // Closing the loop adds a fifth ring on the first point, so four points count as five
        // here.
        Assert.Equal(24 * 5 - 12, m.Vertices.Length);
        // The start cap is built on ring 0, the end cap on ring 4; both lie on the same corners.
        int start = 24 * 4, end = start + 6;
        // Rounding lets corners reached through different arithmetic compare equal, and the set
        // ignores their order. Each cap's 6 vertices reduce to 4 distinct corners.
        var startCorners = m.Vertices.Skip(start).Take(6).Select(v => Round(v)).ToHashSet();
        var endCorners = m.Vertices.Skip(end).Take(6).Select(v => Round(v)).ToHashSet();
        Assert.Equal(startCorners, endCorners);
        Assert.Equal(4, startCorners.Count);
    }

    static (float, float, float) Round(Vector3 v) => (MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    [Fact]
    public void RotModelBuilder_DefaultProfile_ClosedCylinder()
    {
        var m = new Mesh();
        Msh.RotModel(m, true, true, 8, new List<Vector2> { new(-0.5f, -0.5f), new(-0.5f, 0.5f) }, new Tf());
        // The profile is closed to the axis at both ends, making three bands (bottom, side, top)
        // of 8 quads with 6 unshared vertices each: 3 * 8 * 6 = 144.
        Assert.Equal(144, m.Vertices.Length);
        AssertOutward(m, Origin);
        var (min, max) = m.Bounds;
        Assert.Equal(-0.5f, min.Y, 5);
        Assert.Equal(0.5f, max.Y, 5);
        // The bottom cap's quads take v from 0 to 0.25 (its radius over the profile length 2).
        Assert.Equal(0.25f, m.Uv.Take(48).Max(u => u.Y), 5);
        Assert.Equal(0.75f, m.Uv.Skip(96).Min(u => u.Y), 5);
        Assert.Equal(1f, m.Uv.Max(u => u.X), 5);
    }

    [Fact]
    public void RotModelBuilder_NoDistanceUv_ByRing()
    {
        var m = new Mesh();
        Msh.RotModel(m, true, false, 4, new List<Vector2> { new(1, 0), new(1, 2) }, new Tf());
        // Without distance-based UVs, v advances evenly over the four rings, so the first band
        // ends at 1/3. Measured by length it would end at 1/4, as the profile is 1 + 2 + 1 long.
        Assert.Equal(1f / 3f, m.Uv.Take(24).Max(u => u.Y), 5);
    }

    [Fact]
    public void RotModelBuilder_EmptyProfile_BuildsNothing()
    {
        var m = new Mesh();
        Msh.RotModel(m, true, true, 8, new List<Vector2>(), new Tf());
        Msh.RotModel(m, false, true, 0, new List<Vector2> { Vector2.One }, new Tf());
        Assert.Empty(m.Vertices);
    }

    [Fact]
    public void PrimitiveShape_Defaults_UnitCubeBuiltOnceAndRebuiltOnChange()
    {
        GameHost.Start(new HostOptions());
        var host = GameHost.Current!;
        var go = new SceneObject("shape");
        var shape = go.AddComponent<PrimitiveShape>();
        host.RunFrames(1);
        var mesh = shape.mesh!;
        Assert.Same(mesh, go.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal("Standard", go.GetComponent<MeshRenderer>()!.SharedMaterial!.Shader);
        Assert.Equal(24, mesh.Vertices.Length);
        Assert.Equal(36, mesh.Triangles.Length);
        Assert.Equal(new Vector2(0f, 0.33333334f), mesh.Uv[0]);
        int version = mesh.Version;
        host.RunFrames(3);
        // Three idle frames leave the version alone, so the shape rebuilds on a change and not per
        // frame.
        Assert.Equal(version, mesh.Version);

        shape.type = PrimitiveShapeType.Cylinder;
        host.RunFrames(1);
        Assert.Equal(130, mesh.Vertices.Length);
        shape.t.s = new Vector3(1, 4, 1);
        host.RunFrames(1);
        // The cylinder is one unit high and centred, so a y scale of 4 lifts its top from 0.5 to
        // 2. The mesh variable still refers to the same object, so rebuilding happens in place.
        Assert.Equal(2f, mesh.Bounds.Max.Y, 5);

        mesh.Clear(); // someone else edited the mesh: it is built again
        host.RunFrames(1);
        Assert.Equal(130, mesh.Vertices.Length);
    }

    [Fact]
    public void PrimitiveShape_Copy_BuildsItsOwnMesh()
    {
        GameHost.Start(new HostOptions());
        var host = GameHost.Current!;
        var go = new SceneObject("shape");
        go.AddComponent<PrimitiveShape>();
        host.RunFrames(1);
        // The copy is made after the source has built its mesh. If the two then shared it,
        // switching the copy to an icosphere would also replace the source's 24 box vertices.
        var copy = SceneObject.Instantiate(go);
        copy.GetComponent<PrimitiveShape>()!.type = PrimitiveShapeType.IcoSphere;
        host.RunFrames(1);
        Assert.Equal(24, go.GetComponent<PrimitiveShape>()!.mesh!.Vertices.Length);
        Assert.Equal(42, copy.GetComponent<PrimitiveShape>()!.mesh!.Vertices.Length);
        Assert.Same(copy.GetComponent<PrimitiveShape>()!.mesh, copy.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void RotModel_UpdateMesh_BuildsIntoRenderer()
    {
        GameHost.Start(new HostOptions());
        var go = new SceneObject("lathe");
        var r = go.AddComponent<RotModel>();
        // No frame is run: UpdateMesh must build at once and leave the result on a MeshRenderer
        // that the test did not add itself.
        r.UpdateMesh();
        Assert.Equal(144, go.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Length);
    }
}
