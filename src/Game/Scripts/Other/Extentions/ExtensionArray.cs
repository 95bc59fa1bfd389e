/*
 * Gives arrays the list helpers, mostly by copying the array into a new list, running the
 * ExtensionList method and copying the result back, so the rules for skipped or wrapped entries
 * live there.
 */
namespace DashDerby.Game;

// The list helpers of ExtensionList on arrays; results are new arrays.
public static class ExtensionArray
{
    public static bool IsEmpty<T>(this T[] a) => a.Length == 0;
    public static T[] Cln<T>(this T[] a) => (T[])a.Clone();
    public static T? RepIdx<T>(this T[] a, int idx) => a.Length == 0 ? default : a[M.RepIdx(idx, a.Length)];

    public static T? Last<T>(this T[] a, int idx)
    {
        // With 5 elements, idx 1 gives index 3; idx 5 gives −1 and idx −1 gives 5, both outside,
        // so the default value.
        int i = a.Length - 1 - idx;
        return i >= 0 && i < a.Length ? a[i] : default;
    }

    public static void Print<T>(this T[] a, string separator) => new List<T>(a).Print(separator);
    public static T[] TypeCast<T>(this Array a) => ((System.Collections.IList)a).TypeCast<T>().ToArray();
    public static TOut[] TypeCast<T, TOut>(this T[] a, Func<T, TOut> func) => new List<T>(a).TypeCast(func).ToArray();

    /// <summary>
    /// Unlike the list version, a itself does not grow: callers must take the returned array.
    /// </summary>
    public static T[] Add<T>(this T[] a, T[] add)
    {
        var r = new T[a.Length + add.Length];
        a.CopyTo(r, 0);
        add.CopyTo(r, a.Length);
        return r;
    }

    public static T[] Add<T>(this T[] a, List<T> add) => a.Add(add.ToArray());
    /// <summary>
    /// Null and empty texts are skipped, so the result can be shorter than a and its indexes need
    /// not match.
    /// </summary>
    public static TOut[] Parse<TOut>(this string[] a, Func<string, TOut> func) => new List<string>(a).Parse(func).ToArray();
    public static string[] RmvNull(this string[] a) => new List<string>(a).RmvNull().ToArray();
    public static string[] RmvSpc(this string[] a) => new List<string>(a).RmvSpc().ToArray();
    public static string RmvSpcStr(this string[] a, string separator) => new List<string>(a).RmvSpcStr(separator);
}
