using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Looks;

/// <summary>
/// Small solids from the toolkit's builders, moved into place, painted (one uv point or one
/// vertex colour for the whole piece) and merged, so a figure part or a stretch of rails is one
/// mesh and one draw call.
/// </summary>
internal static class MeshKit
{
    public static Mesh Box(Vector3 size, Vector3 at, Vector3 euler = default)
    {
        var m = new Mesh();
        Msh.Box(m, size);
        Msh.UpdTf(m, new Tf(at, euler));
        return m;
    }

    /// <summary>A copy of <paramref name="shape"/> scaled, then turned by <paramref name="euler"/> and moved to <paramref name="at"/>; the shape is left as it is.</summary>
    public static Mesh Placed(Mesh shape, Vector3 scale, Vector3 at, Vector3 euler)
    {
        var m = new Mesh { Name = shape.Name, Vertices = shape.Vertices, Normals = shape.Normals, Uv = shape.Uv, Triangles = shape.Triangles };
        Msh.UpdTf(m, new Tf(at, euler, scale));
        return m;
    }

    /// <summary>A flat-shaded truncated cone along y (radius r1 at the bottom, r2 at the top), centred on <paramref name="at"/>.</summary>
    public static Mesh Cylinder(int sides, float r1, float r2, float length, Vector3 at, Vector3 euler = default)
    {
        var m = new Mesh();
        Msh.Cone(m, sides, r1, r2, length, false);
        Msh.UpdTf(m, new Tf(at, euler));
        return m;
    }

    public static Mesh Ball(float radius, Vector3 at, int subdivisions = 1)
    {
        var m = new Mesh();
        Msh.IcoSphere(m, subdivisions, radius);
        var flat = Flat(m);
        Msh.UpdTf(flat, new Tf(at));
        return flat;
    }

    /// <summary>Every vertex samples one point of the texture (a colour cell of a skin).</summary>
    public static Mesh Uv(this Mesh m, Vector2 uv)
    {
        var uvs = new Vector2[m.Vertices.Length];
        Array.Fill(uvs, uv);
        m.Uv = uvs;
        return m;
    }

    /// <summary>Every vertex gets one colour (pieces drawn with a white material).</summary>
    public static Mesh Tint(this Mesh m, Color color)
    {
        var cs = new Color[m.Vertices.Length];
        Array.Fill(cs, color);
        m.Colors = cs;
        return m;
    }

    /// <summary>One vertex per triangle corner, so every face keeps its own normal.</summary>
    public static Mesh Flat(Mesh m)
    {
        var ts = m.Triangles;
        var vs = new Vector3[ts.Length];
        var idx = new int[ts.Length];
        for (int i = 0; i < ts.Length; i++)
        {
            vs[i] = m.Vertices[ts[i]];
            idx[i] = i;
        }
        var flat = new Mesh { Name = m.Name };
        Msh.VsTsRn(flat, vs, idx);
        return flat;
    }

    /// <summary>The triangles of <paramref name="m"/> whose face normal passes <paramref name="keep"/>, with only the corners they use.</summary>
    public static Mesh Faces(Mesh m, Func<Vector3, bool> keep)
    {
        var vs = m.Vertices;
        var ts = m.Triangles;
        var remap = new int[vs.Length];
        Array.Fill(remap, -1);
        var kept = new List<int>();
        var used = new List<int>();
        for (int i = 0; i + 2 < ts.Length; i += 3)
        {
            if (!keep(Mesh.FaceNormal(vs[ts[i]], vs[ts[i + 1]], vs[ts[i + 2]]))) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = ts[i + k];
                if (remap[v] < 0)
                {
                    remap[v] = used.Count;
                    used.Add(v);
                }
                kept.Add(remap[v]);
            }
        }
        return new Mesh
        {
            Name = m.Name,
            Vertices = [.. used.Select(v => vs[v])],
            Normals = m.Normals.Length == vs.Length ? [.. used.Select(v => m.Normals[v])] : [],
            Uv = m.Uv.Length == vs.Length ? [.. used.Select(v => m.Uv[v])] : [],
            Triangles = [.. kept],
        };
    }

    /// <summary>The pieces as one mesh; missing uvs become (0, 0), missing colours white.</summary>
    public static Mesh Merge(string name, IReadOnlyList<Mesh> pieces)
    {
        int nv = 0, nt = 0;
        bool colours = false;
        foreach (var p in pieces)
        {
            nv += p.Vertices.Length;
            nt += p.Triangles.Length;
            colours |= p.Colors.Length > 0;
        }
        var vs = new Vector3[nv];
        var ns = new Vector3[nv];
        var uv = new Vector2[nv];
        var cs = colours ? new Color[nv] : [];
        var ts = new int[nt];
        int ov = 0, ot = 0;
        foreach (var p in pieces)
        {
            int n = p.Vertices.Length;
            p.Vertices.CopyTo(vs, ov);
            if (p.Normals.Length == n) p.Normals.CopyTo(ns, ov);
            if (p.Uv.Length == n) p.Uv.CopyTo(uv, ov);
            if (colours)
            {
                if (p.Colors.Length == n) p.Colors.CopyTo(cs, ov);
                else Array.Fill(cs, Color.White, ov, n);
            }
            for (int i = 0; i < p.Triangles.Length; i++) ts[ot + i] = p.Triangles[i] + ov;
            ov += n;
            ot += p.Triangles.Length;
        }
        var mesh = new Mesh { Name = name, Vertices = vs, Triangles = ts, Normals = ns, Uv = uv };
        if (colours) mesh.Colors = cs;
        return mesh;
    }

    public static Mesh Merge(string name, params Mesh[] pieces) => Merge(name, (IReadOnlyList<Mesh>)pieces);

    /// <summary>A renderer on a new child of <paramref name="parent"/>.</summary>
    public static SceneObject Part(string name, Transform parent, Mesh mesh, Material? material, Vector3 localPosition = default)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        if (material is not null) r.SharedMaterial = material;
        return obj;
    }
}
