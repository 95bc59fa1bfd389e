/*
 * Matches, replaces and splits text by a given pattern; the ready-made patterns carry no anchors,
 * so IsMatch with Int accepts "a12b".
 */
using System.Text.RegularExpressions;

namespace DashDerby.Game;

// Number and colour patterns, with thin wrappers over the standard regular expressions.
public static class Rgx
{
    public static string Int = "[-+]?[0-9]+";
    public static string Float = @"[-+]?[0-9]*\.?[0-9]+";
    public static string EInFloat = @"[-+]?[0-9]*\.?[0-9]+([eE][-+]?[0-9]+)?";
    /// <summary>
    /// Six digits are tried before eight, so unanchored on "#11223344" the match is "#112233".
    /// </summary>
    public static string HexColor = "#?(([0-9A-Fa-f]{6})|([0-9A-Fa-f]{8}))";

    public static bool IsMatch(string input, string pattern) => Regex.IsMatch(input, pattern);
    public static string Replace(string input, string pattern, string replacement) => Regex.Replace(input, pattern, replacement);
    public static string[] Split(string input, string pattern) => Regex.Split(input, pattern);
}
