using System.Collections;
using DashDerby.Engine;

namespace DashDerby.Game;

// List helpers; ExtensionArray offers the same operations on arrays.
public static class ExtensionList
{
    public static bool IsEmpty<T>(this List<T> a) => a.Count == 0;
    public static List<T> Cln<T>(this List<T> a) => new(a);

    // Wraps idx both ways (−1 is the last element); an empty list gives the default value.
    public static T? RepIdx<T>(this List<T> a, int idx) => a.Count == 0 ? default : a[M.RepIdx(idx, a.Count)];

    // idx places from the end, 0 being the last element; the default value when there is none.
    public static T? Last<T>(this List<T> a, int idx)
    {
        int i = a.Count - 1 - idx;
        return i >= 0 && i < a.Count ? a[i] : default;
    }

    public static void Print<T>(this List<T> a, string separator) => Log.Info(string.Join(separator, a));

    // Each element cast to T; a wrong type throws InvalidCastException.
    public static List<T> TypeCast<T>(this IList a)
    {
        var r = new List<T>(a.Count);
        foreach (var x in a) r.Add((T)x!);
        return r;
    }

    public static List<TOut> TypeCast<T, TOut>(this List<T> a, Func<T, TOut> func)
    {
        var r = new List<TOut>(a.Count);
        foreach (var x in a) r.Add(func(x));
        return r;
    }

    public static List<T> Add<T>(this List<T> a, List<T> add) => A.Add2List(a, add);

    public static List<T> Add<T>(this List<T> a, T[] add)
    {
        a.AddRange(add);
        return a;
    }

    // func applied to every text that is neither null nor empty, in order.
    public static List<TOut> Parse<TOut>(this List<string> a, Func<string, TOut> func)
    {
        var r = new List<TOut>();
        foreach (var s in a)
            if (!string.IsNullOrEmpty(s)) r.Add(func(s));
        return r;
    }

    public static List<string> RmvNull(this List<string> a) => a.Parse(s => s);

    // Whitespace removed; a text of only spaces stays as an empty text.
    public static List<string> RmvSpc(this List<string> a) => a.Parse(s => s.RmvWhiteSpace());

    public static string RmvSpcStr(this List<string> a, string separator) => string.Join(separator, a.RmvSpc());
}
