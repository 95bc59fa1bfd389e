using System.Globalization;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Text forms of vectors and colours. The data store keeps vector and colour values in exactly
// these forms, so the writers and the parsers live in one place.
public static partial class ExtensionTypeCast
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string Str(this Vector2 a) => "(" + F(a.X) + ", " + F(a.Y) + ")";
    public static string Str(this Vector3 a) => "(" + F(a.X) + ", " + F(a.Y) + ", " + F(a.Z) + ")";
    public static string Str(this Vector4 a) => "(" + F(a.X) + ", " + F(a.Y) + ", " + F(a.Z) + ", " + F(a.W) + ")";
    public static string Str(this Vector2Int a) => a.ToString();
    public static string Str(this Vector3Int a) => a.ToString();
    public static string Str(this Color a) => a.ToString();

    static string F(float v) => v.ToString(Inv);

    public static Vector2 V2(this string? a)
    {
        var p = Floats(a, "(", 2);
        return new Vector2(p[0], p[1]);
    }

    public static Vector3 V3(this string? a)
    {
        var p = Floats(a, "(", 3);
        return new Vector3(p[0], p[1], p[2]);
    }

    public static Vector4 V4(this string? a)
    {
        var p = Floats(a, "(", 4);
        return new Vector4(p[0], p[1], p[2], p[3]);
    }

    public static Color Col(this string? a)
    {
        var p = Floats(a, "RGBA(", 4);
        return new Color(p[0], p[1], p[2], p[3]);
    }

    public static Vector2Int V2I(this string? a)
    {
        var p = Ints(a, 2);
        return new Vector2Int(p[0], p[1]);
    }

    public static Vector3Int V3I(this string? a)
    {
        var p = Ints(a, 3);
        return new Vector3Int(p[0], p[1], p[2]);
    }

    // Strips the opening text and ")" only when both are there; missing components stay 0 and
    // surplus ones are ignored. No text, or a piece that is not a number, throws FormatException;
    // a float piece beyond the float range ("1e39", "NaN") throws OverflowException.
    static string[] Pieces(string? a, string open)
    {
        if (a is null) throw new FormatException("there is no text to read");
        if (a.StartsWith(open, StringComparison.Ordinal) && a.EndsWith(')') && a.Length >= open.Length + 1)
            a = a.Substring(open.Length, a.Length - open.Length - 1);
        return a.Split(',');
    }

    static float[] Floats(string? a, string open, int n)
    {
        var pieces = Pieces(a, open);
        var r = new float[n];
        for (int i = 0; i < n && i < pieces.Length; i++)
        {
            r[i] = float.Parse(pieces[i], NumberStyles.Float, Inv);
            if (!float.IsFinite(r[i])) throw new OverflowException($"\"{pieces[i].Trim()}\" is beyond the range of a float");
        }
        return r;
    }

    static int[] Ints(string? a, int n)
    {
        var pieces = Pieces(a, "(");
        var r = new int[n];
        for (int i = 0; i < n && i < pieces.Length; i++)
            r[i] = int.Parse(pieces[i], NumberStyles.Integer, Inv);
        return r;
    }

}
