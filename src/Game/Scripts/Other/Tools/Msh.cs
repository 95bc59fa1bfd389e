using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Procedural meshes: the hand-over of vertex, index, normal and uv arrays to an engine mesh,
// and transforming a built mesh by a Tf. The builders are in the Msh.*.cs files beside this.
// Front faces run clockwise as the viewer sees them.
public static partial class Msh
{
    // Corner k of grid cell (u, v) is grid point (u + UvUArr[k], v + UvVArr[k]): the cell's
    // two triangles (u,v) (u,v+1) (u+1,v) and (u+1,v) (u,v+1) (u+1,v+1).
    public static readonly int[] UvUArr = { 0, 0, 1, 1, 0, 1 };
    public static readonly int[] UvVArr = { 0, 1, 0, 0, 1, 1 };

    // Creates the mesh once and hands it to go's renderer (adding one when go has none); a
    // renderer without a material gets a "Standard" one.
    public static void Init([NotNull] ref Mesh? mesh, SceneObject go)
    {
        if (mesh is not null) return;
        mesh = new Mesh { Name = go.Name };
        var renderer = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        if (renderer.SharedMaterial is null) renderer.SharedMaterial = new Material("Standard");
    }

    public static void VsTs(Mesh mesh, Vector3[] vs, int[] ts)
    {
        mesh.Clear();
        mesh.Vertices = vs;
        mesh.Triangles = ts;
    }

    public static void VsTsRn(Mesh mesh, Vector3[] vs, int[] ts)
    {
        VsTs(mesh, vs, ts);
        mesh.RecalculateNormals();
    }

    // Flat shading: one vertex per index, so no two triangles share a normal.
    public static void VsTsRn2(Mesh mesh, Vector3[] vs, int[] ts) => VsTsRn(mesh, Expand(vs, ts), Sequence(ts.Length));

    public static void VsTsUv(Mesh mesh, Vector3[] vs, int[] ts, Vector2[] uv)
    {
        VsTs(mesh, vs, ts);
        mesh.Uv = uv;
    }

    public static void VsTsUvRn(Mesh mesh, Vector3[] vs, int[] ts, Vector2[] uv)
    {
        VsTsUv(mesh, vs, ts, uv);
        mesh.RecalculateNormals();
    }

    public static void VsTsUvRn2(Mesh mesh, Vector3[] vs, int[] ts, Vector2[] uv) =>
        VsTsUvRn(mesh, Expand(vs, ts), Sequence(ts.Length), Expand(uv, ts));

    public static void VsTsNs(Mesh mesh, Vector3[] vs, int[] ts, Vector3[] ns)
    {
        VsTs(mesh, vs, ts);
        mesh.Normals = ns;
    }

    public static void VsTsNsUv(Mesh mesh, Vector3[] vs, int[] ts, Vector3[] ns, Vector2[] uv)
    {
        VsTsUv(mesh, vs, ts, uv);
        mesh.Normals = ns;
    }

    // Scales, rotates and offsets the vertices in place; normals are only rotated (then
    // renormalised), never scaled.
    public static void UpdTf(Mesh mesh, Tf tf)
    {
        var rot = Matrix4x4.CreateFromQuaternion(tf.q);
        var vs = (Vector3[])mesh.Vertices.Clone();
        var ns = (Vector3[])mesh.Normals.Clone();
        for (int i = 0; i < vs.Length; i++) vs[i] = Vector3.Transform(vs[i] * tf.s, rot) + tf.t;
        for (int i = 0; i < ns.Length; i++) ns[i] = V3.Nor(Vector3.TransformNormal(ns[i], rot));
        mesh.Vertices = vs;
        mesh.Normals = ns;
    }

    // Cosine and sine of an angle in degrees.
    static (float c, float s) P(float deg)
    {
        var (s, c) = MathF.SinCos(deg * 0.017453292f);
        return (c, s);
    }

    static T[] Expand<T>(T[] values, int[] ts)
    {
        var r = new T[ts.Length];
        for (int i = 0; i < ts.Length; i++) r[i] = values[ts[i]];
        return r;
    }

    static int[] Sequence(int n)
    {
        var r = new int[n];
        for (int i = 0; i < n; i++) r[i] = i;
        return r;
    }

    static Vector3[] Normalised(Vector3[] vs)
    {
        var ns = new Vector3[vs.Length];
        for (int i = 0; i < vs.Length; i++) ns[i] = V3.Nor(vs[i]);
        return ns;
    }
}
