using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

// The ground grid answers the racers' downward rays in place of the physics engine's tree, so it
// must give the engine's own answer: the same triangles hit (front faces only), at the same distance.
public class GroundGridTests
{
    /// <summary>A bumpy 40 × 40 m height field, one triangle in five turned face-down, and a ledge over part of it.</summary>
    static List<(Vector3 A, Vector3 B, Vector3 C)> Terrain(int seed)
    {
        var random = new Random(seed);
        const int n = 20;
        const float step = 2f;
        var heights = new float[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++) heights[i, j] = (float)random.NextDouble() * 1.5f;
        Vector3 At(int i, int j) => new(i * step - 20f, heights[i, j], j * step - 20f);
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            // Corners a, c, b face up ((c − a) × (b − a) points up for this layout).
            if (random.Next(5) == 0) triangles.Add((a, b, c));
            else triangles.Add((a, c, b));
        }
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                Add(At(i, j), At(i + 1, j), At(i, j + 1));
                Add(At(i + 1, j), At(i + 1, j + 1), At(i, j + 1));
            }
        triangles.Add((new(-5f, 3f, -5f), new(-5f, 3f, 5f), new(5f, 3f, -5f)));
        return triangles;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CastDown_AgreesWithThePhysicsEnginesRay(int seed)
    {
        var triangles = Terrain(seed);
        var grid = new GroundGrid();
        foreach (var (a, b, c) in triangles) grid.Add(a, b, c);
        grid.Build();

        using var world = new World();
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var vertices = triangles.SelectMany(t => new[] { t.A.ToJ(), t.B.ToJ(), t.C.ToJ() }).ToArray();
        var mesh = new TriangleMesh(vertices, Enumerable.Range(0, vertices.Length).ToArray());
        foreach (var shape in TriangleShape.CreateAllShapes(mesh)) body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        world.Step(0.02f, multiThread: false);

        var random = new Random(seed + 100);
        int hits = 0;
        for (int k = 0; k < 2000; k++)
        {
            var from = new Vector3((float)random.NextDouble() * 44f - 22f, (float)random.NextDouble() * 4f, (float)random.NextDouble() * 44f - 22f);
            float length = 0.3f + (float)random.NextDouble() * 2f;
            bool expected = world.DynamicTree.RayCast(from.ToJ(), new JVector(0f, -1f, 0f), length, null, null, out _, out _, out float lambda);
            bool actual = grid.CastDown(from, length, out float distance);
            Assert.True(expected == actual, $"ray from {from} over {length} m: engine {expected} ({lambda}), grid {actual} ({distance})");
            if (!expected) continue;
            hits++;
            Assert.Equal(lambda, distance, 1e-3f);
        }
        Assert.InRange(hits, 400, 1800); // both outcomes are well covered
    }

    [Fact]
    public void CastDown_NoGroundOrOutsideIt_MeetsNothing()
    {
        var grid = new GroundGrid();
        grid.Build();
        Assert.False(grid.CastDown(Vector3.Zero, 10f, out _));
        grid.Add(new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f));
        grid.Build();
        Assert.True(grid.CastDown(new Vector3(0.2f, 1f, 0.2f), 2f, out float d));
        Assert.Equal(1f, d, 1e-5f);
        Assert.False(grid.CastDown(new Vector3(5f, 1f, 5f), 2f, out _));
        Assert.False(grid.CastDown(new Vector3(0.2f, 1f, 0.2f), 0.5f, out _)); // too short
        Assert.False(grid.CastDown(new Vector3(0.2f, -1f, 0.2f), 5f, out _)); // below it
    }
}
