/*
 * Builds three shared meshes once, when the static fields are initialised, and hands out the same
 * instances from then on, so a change to one shows wherever it is drawn. The cube and flake are
 * put together from quads by AddQuad, while the ball computes its own grid of vertices and its
 * normals. All of them list front faces clockwise, which the renderer's culling relies on.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Render;

/// <summary>Small engine meshes the renderer itself draws with: particle cubes, balls and flakes (unit size, centred).</summary>
internal static class PrimitiveMeshes
{
    public static readonly Engine.Mesh Cube = BuildCube();
    // Dust and drops are a hand's width across: eight sides and four bands are round enough.
    public static readonly Engine.Mesh Ball = BuildBall(8, 4);
    public static readonly Engine.Mesh Flake = BuildFlake();

    /// <summary>
    /// Faces share no vertices, so six quads give 24 vertices and 36 indices, and each corner can
    /// carry a separate normal per face.
    /// </summary>
    static Engine.Mesh BuildCube()
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        // Each face seen from outside: corners listed clockwise.
        AddQuad(v, t, new(-.5f, -.5f, -.5f), new(-.5f, .5f, -.5f), new(.5f, .5f, -.5f), new(.5f, -.5f, -.5f));
        AddQuad(v, t, new(.5f, -.5f, .5f), new(.5f, .5f, .5f), new(-.5f, .5f, .5f), new(-.5f, -.5f, .5f));
        AddQuad(v, t, new(-.5f, -.5f, .5f), new(-.5f, .5f, .5f), new(-.5f, .5f, -.5f), new(-.5f, -.5f, -.5f));
        AddQuad(v, t, new(.5f, -.5f, -.5f), new(.5f, .5f, -.5f), new(.5f, .5f, .5f), new(.5f, -.5f, .5f));
        AddQuad(v, t, new(-.5f, .5f, -.5f), new(-.5f, .5f, .5f), new(.5f, .5f, .5f), new(.5f, .5f, -.5f));
        AddQuad(v, t, new(-.5f, -.5f, .5f), new(-.5f, -.5f, -.5f), new(.5f, -.5f, -.5f), new(.5f, -.5f, .5f));
        return new Engine.Mesh { Name = "ParticleCube", Vertices = v.ToArray(), Triangles = t.ToArray() };
    }

    static Engine.Mesh BuildFlake()
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        AddQuad(v, t, new(-.5f, -.5f, 0), new(-.5f, .5f, 0), new(.5f, .5f, 0), new(.5f, -.5f, 0));
        // The same square wound the other way, so that culling leaves one side visible from either
        // direction.
        AddQuad(v, t, new(.5f, -.5f, 0), new(.5f, .5f, 0), new(-.5f, .5f, 0), new(-.5f, -.5f, 0));
        return new Engine.Mesh { Name = "ParticleFlake", Vertices = v.ToArray(), Triangles = t.ToArray() };
    }

    static Engine.Mesh BuildBall(int segments, int rings)
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // Runs to segments inclusive: the last column repeats the first one's position, so a +
            // 1 below stays in its row without wrapping.
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                v.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th)) * 0.5f);
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // Rows hold segments + 1 vertices: with 8 segments, r = 1 and s = 2 give a = 11
                // and b = 20, directly below.
                int a = r * (segments + 1) + s, b = a + segments + 1;
                // The first band's top corners are all the pole, as are the last band's bottom ones.
                if (r > 0) t.AddRange([a, a + 1, b]);
                if (r < rings - 1) t.AddRange([a + 1, b + 1, b]);
            }
        var mesh = new Engine.Mesh { Name = "ParticleBall", Vertices = v.ToArray(), Triangles = t.ToArray() };
        var n = new Vector3[v.Count];
        // The ball is centred on the origin, so a vertex's direction is its outward normal.
        for (int i = 0; i < n.Length; i++) n[i] = Vector3.Normalize(v[i]);
        mesh.Normals = n;
        return mesh;
    }

    static void AddQuad(List<Vector3> v, List<int> t, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // Taken before the corners are added, so it indexes the first of them: a second quad
        // starts at 4.
        int i = v.Count;
        v.AddRange([a, b, c, d]);
        t.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
    }
}
