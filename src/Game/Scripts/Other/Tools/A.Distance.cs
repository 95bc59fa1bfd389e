using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Sorting and searching lists by distance, through the per-type functions of dicDisFunc and
// dicPosDisFunc. The function is chosen by the first element's runtime type; a list whose type
// has none gives null or −1. Missing (null) elements count as infinitely far.
public static partial class A
{
    public static List<T>? DisSort<T>(List<T> l, T t)
    {
        if (l.Count == 0 || FindFunc(dicDisFunc, l[0]) is not { } f || t is null) return null;
        var pairs = new (int idx, float dis)[l.Count];
        for (int i = 0; i < l.Count; i++)
            pairs[i] = (i, l[i] is null ? float.PositiveInfinity : f(l[i]!, t));
        Array.Sort(pairs, (x, y) => x.dis.CompareTo(y.dis));
        var r = new List<T>(l.Count);
        foreach (var p in pairs) r.Add(l[p.idx]);
        return r;
    }

    public static int GetNearIdx<T>(List<T> lis, T t)
    {
        if (lis.Count == 0 || FindFunc(dicDisFunc, lis[0]) is not { } f || t is null) return -1;
        return NearIdx(lis, x => f(x, t));
    }

    public static int GetPosNearIdx<T>(List<T> l, Vector3 pos)
    {
        if (l.Count == 0 || FindFunc(dicPosDisFunc, l[0]) is not { } f) return -1;
        return NearIdx(l, x => f(x, pos));
    }

    // Ties go to the lower index; NaN distances never win.
    static int NearIdx<T>(List<T> l, Func<object, float> dis)
    {
        int best = -1;
        float min = float.MaxValue;
        for (int i = 0; i < l.Count; i++)
        {
            if (l[i] is not { } x) continue;
            float d = dis(x);
            if (d < min)
            {
                min = d;
                best = i;
            }
        }
        return best;
    }

    static TFunc? FindFunc<TFunc>(Dictionary<Type, TFunc> dic, object? first) where TFunc : class
    {
        if (first is null) return null;
        if (dic.TryGetValue(first.GetType(), out var f)) return f;
        return first is Behaviour && dic.TryGetValue(typeof(Behaviour), out f) ? f : null;
    }
}
