using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Creating objects: copies of templates placed by a Tf, toolkit primitives, the colour-flash
// effect, and random scattering of templates in a box, optionally kept apart from each other.
public static class Crt
{
    // Spaced scattering gives up after this many drawn points, so a box too small for n
    // points at distance dis ends with fewer objects instead of looping forever.
    const int MaxAttempts = 100000;

    // A copy of goPf at world tf.t and tf.q under parTf, with local scale tf.s; named name
    // unless that is empty. Returns Gc<T> of the copy (the copy itself for T = SceneObject).
    public static T? Go<T>(SceneObject goPf, Tf tf, string? name = null, Transform? parTf = null) where T : class =>
        Clone(goPf, tf, name, parTf).Gc<T>();

    public static T? DstGo<T>(SceneObject goPf, Tf tf, float time, string? name = null, Transform? parTf = null) where T : class
    {
        var go = Clone(goPf, tf, name, parTf);
        SceneObject.Destroy(go, time);
        return go.Gc<T>();
    }

    public static T? GoChild<T>(SceneObject goPf, Tf tf, string childs, string? name = null, Transform? parTf = null) where T : class =>
        Clone(goPf, tf, name, parTf).Child<T>(childs);

    public static T? DstGoChild<T>(SceneObject goPf, Tf tf, float time, string childs, string? name = null, Transform? parTf = null) where T : class
    {
        var go = Clone(goPf, tf, name, parTf);
        SceneObject.Destroy(go, time);
        return go.Child<T>(childs);
    }

    static SceneObject Clone(SceneObject goPf, Tf tf, string? name, Transform? parTf)
    {
        var go = SceneObject.Instantiate(goPf, tf.t, tf.q, parTf);
        go.Transform.LocalScale = tf.s;
        if (!string.IsNullOrEmpty(name)) go.Name = name;
        return go;
    }

    // A toolkit primitive placed by tf, in colour col (white for the unset colour (0, 0, 0, 0)),
    // then moved under parTf keeping its world placement. Its mesh is built on its first frame.
    public static SceneObject Pri(PrimitiveShapeType type, Tf tf, Color col, string? name = null, Transform? parTf = null)
    {
        var go = new SceneObject(string.IsNullOrEmpty(name) ? type.ToString() : name);
        go.Transform.SetPositionAndRotation(tf.t, tf.q);
        go.Transform.LocalScale = tf.s;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("Standard") { Color = col == new Color(0f, 0f, 0f, 0f) ? Color.White : col };
        go.AddComponent<PrimitiveShape>().type = type;
        if (parTf is not null) go.Transform.SetParent(parTf, true);
        return go;
    }

    // The "Main/Effect" template at pos, unturned, under the game controller, tinted col and
    // gone after 1 s. A particle effect takes col as its start colour. Nothing happens when the
    // template is not registered.
    public static SceneObject? Effect(Vector3 pos, Color col)
    {
        if (Resources.Load<SceneObject>(TemplatePaths.Effect) is not { } pf) return null;
        var go = SceneObject.Instantiate(pf, pos, Quaternion.Identity, A.GC.Transform);
        go.RenMatCol(col);
        if (go.GetComponent<ParticleEffect>() is { } fx) fx.StartColor = col;
        SceneObject.Destroy(go, 1f);
        return go;
    }

    // A copy of a random template of goPfs at pos under parTf; nothing from an empty list.
    public static SceneObject? RndGo(Vector3 pos, List<SceneObject> goPfs, RotType rt, Quaternion rot, Transform? parTf = null)
    {
        if (Rnd.List(goPfs) is not { } pf) return null;
        var q = rt switch
        {
            RotType.Rnd => Q.Euler(0f, Rnd.Ang, 0f),
            RotType.Rot => rot,
            _ => pf.Transform.Rotation,
        };
        return SceneObject.Instantiate(pf, pos, q, parTf);
    }

    public static SceneObject? RndGo(Vector3 a, Vector3 b, List<SceneObject> goPfs, RotType rt, Quaternion rot, Transform? parTf = null) =>
        RndGo(Rnd.Pos(a, b), goPfs, rt, rot, parTf);

    // n copies at independent random points between corners a and b.
    public static List<SceneObject> RndGos(Vector3 a, Vector3 b, List<SceneObject> goPfs, int n, RotType rt, Quaternion rot, Transform? parTf = null)
    {
        var list = new List<SceneObject>();
        if (goPfs.Count == 0) return list;
        for (int i = 0; i < n; i++) list.Add(RndGo(a, b, goPfs, rt, rot, parTf)!);
        return list;
    }

    public static List<SceneObject> RndGos(Vector3 a, Vector3 b, List<SceneObject> goPfs, int n, float dis, RotType rt, Quaternion rot, Transform? parTf = null) =>
        RndGos(a, b, null, goPfs, n, dis, rt, rot, parTf);

    // Random points between corners a and b, none closer than dis to another or to an existing
    // object of gos, until n points are taken (gos count towards n) or the attempts run out.
    // Returns the objects created by this call.
    public static List<SceneObject> RndGos(Vector3 a, Vector3 b, List<SceneObject>? gos, List<SceneObject> goPfs, int n, float dis, RotType rt, Quaternion rot, Transform? parTf = null)
    {
        var created = new List<SceneObject>();
        if (goPfs.Count == 0) return created;
        var points = new List<Vector3>();
        if (gos is not null)
            for (int i = 0; i < gos.Count; i++) points.Add(gos[i].Transform.Position);
        for (int attempt = 0; attempt < MaxAttempts && points.Count < n; attempt++)
        {
            var p = Rnd.Pos(a, b);
            if (IsNearAny(points, p, dis)) continue;
            points.Add(p);
            created.Add(RndGo(p, goPfs, rt, rot, parTf)!);
        }
        return created;
    }

    static bool IsNearAny(List<Vector3> points, Vector3 p, float dis)
    {
        for (int i = 0; i < points.Count; i++)
            if (Vector3.Distance(points[i], p) < dis) return true;
        return false;
    }
}
