using System.Text.RegularExpressions;

namespace DashDerby.Game;

// Text helpers: substrings, whitespace, regular expressions and prefix or suffix replacement.
public static class ExtensionString
{
    public static string SubStr(this string a, int idx) => a.Substring(idx);
    public static string SubStr(this string a, int idx, int n) => a.Substring(idx, n);

    // Drops idx characters at the start and lastIdx at the end; nothing is left when they overlap.
    public static string SubStrLast(this string a, int idx, int lastIdx)
    {
        int n = a.Length - idx - lastIdx;
        return n > 0 ? a.Substring(idx, n) : "";
    }

    // Whether a equals one of the texts.
    public static bool Contains(this string a, string[] arr) => Array.IndexOf(arr, a) >= 0;

    public static string RmvWhiteSpace(this string a) => Regex.Replace(a, @"\s+", "");
    public static string[] RgxSplitWord(this string a) => Regex.Split(a, @"\W+");
    public static string[] RgxSplit(this string a, string pattern) => Rgx.Split(a, pattern);
    public static bool RgxIsMatch(this string a, string pattern) => Rgx.IsMatch(a, pattern);
    public static string RgxReplace(this string a, string pattern, string replacement) => Rgx.Replace(a, pattern, replacement);
    public static bool IsNullOrEmpty(this string? a) => string.IsNullOrEmpty(a);
    public static bool IsNullOrWhiteSpace(this string? a) => string.IsNullOrWhiteSpace(a);

    // An empty oldStr matches nothing, so the text stays as it is.
    public static string RplStaWth(this string a, string oldStr, string newStr) =>
        oldStr.Length > 0 && a.StartsWith(oldStr, StringComparison.Ordinal) ? newStr + a.Substring(oldStr.Length) : a;

    public static string RplEndWth(this string a, string oldStr, string newStr) =>
        oldStr.Length > 0 && a.EndsWith(oldStr, StringComparison.Ordinal) ? a.Substring(0, a.Length - oldStr.Length) + newStr : a;

    public static string RplStaEndWth(this string a, string oldStr, string newStr) => a.RplStaWth(oldStr, newStr).RplEndWth(oldStr, newStr);
}
