using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using DashDerby.Engine;

namespace DashDerby.Game;

// Conversions between the vector types, colours, scalars, collections and text. Missing
// components become 0, surplus ones are dropped, floats become ints by truncation toward zero.
// The text forms of vectors and colours are in ExtensionTypeCast.Text.cs.
public static partial class ExtensionTypeCast
{
    public static Vector2 V2(this Vector2Int a) => new(a.X, a.Y);
    public static Vector2 V2(this Vector3 a) => new(a.X, a.Y);
    public static Vector2 V2(this Vector3Int a) => new(a.X, a.Y);
    public static Vector2 V2(this Vector4 a) => new(a.X, a.Y);

    public static Vector2Int V2I(this Vector2 a) => new((int)a.X, (int)a.Y);
    public static Vector2Int V2I(this Vector3 a) => new((int)a.X, (int)a.Y);
    public static Vector2Int V2I(this Vector3Int a) => new(a.X, a.Y);
    public static Vector2Int V2I(this Vector4 a) => new((int)a.X, (int)a.Y);

    public static Vector3 V3(this Vector2 a) => new(a.X, a.Y, 0f);
    public static Vector3 V3(this Vector2Int a) => new(a.X, a.Y, 0f);
    public static Vector3 V3(this Vector3Int a) => new(a.X, a.Y, a.Z);
    public static Vector3 V3(this Vector4 a) => new(a.X, a.Y, a.Z);

    public static Vector3Int V3I(this Vector2 a) => new((int)a.X, (int)a.Y, 0);
    public static Vector3Int V3I(this Vector2Int a) => new(a.X, a.Y, 0);
    public static Vector3Int V3I(this Vector3 a) => new((int)a.X, (int)a.Y, (int)a.Z);
    public static Vector3Int V3I(this Vector4 a) => new((int)a.X, (int)a.Y, (int)a.Z);

    public static Vector4 V4(this Vector2 a) => new(a.X, a.Y, 0f, 0f);
    public static Vector4 V4(this Vector2Int a) => new(a.X, a.Y, 0f, 0f);
    public static Vector4 V4(this Vector3 a) => new(a.X, a.Y, a.Z, 0f);
    public static Vector4 V4(this Vector3Int a) => new(a.X, a.Y, a.Z, 0f);
    public static Vector4 V4(this Color a) => new(a.R, a.G, a.B, a.A);

    public static Color Col(this Vector4 a) => new(a.X, a.Y, a.Z, a.W);

    // Upper-case RRGGBB, or RRGGBBAA with isA; channels are held in [0, 1] and rounded to bytes.
    public static string HexStr(this Color a, bool isA, bool isSharp)
    {
        string hex = Byte(a.R).ToString("X2", Inv) + Byte(a.G).ToString("X2", Inv) + Byte(a.B).ToString("X2", Inv);
        if (isA) hex += Byte(a.A).ToString("X2", Inv);
        return isSharp ? "#" + hex : hex;
    }

    static int Byte(float channel) => (int)MathF.Round(System.Math.Clamp(channel, 0f, 1f) * 255f);

    // "ff0000", "#FF000080" and the like; anything else, named colours included, gives (0, 0, 0, 0).
    public static Color HexCol(this string a)
    {
        if (string.IsNullOrEmpty(a) || !Regex.IsMatch(a.ToUpperInvariant(), Rgx.HexColor)) return new Color(0f, 0f, 0f, 0f);
        if (a[0] != '#') a = "#" + a;
        return TryParseHtml(a, out var c) ? c : new Color(0f, 0f, 0f, 0f);
    }

    // "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; a missing alpha is opaque.
    static bool TryParseHtml(string text, out Color c)
    {
        c = default;
        var hex = text.AsSpan(1);
        if (hex.Length is not (3 or 4 or 6 or 8)) return false;
        bool shortForm = hex.Length <= 4;
        int digits = shortForm ? 1 : 2;
        int channels = hex.Length / digits;
        Span<float> v = stackalloc float[4] { 0f, 0f, 0f, 1f };
        for (int i = 0; i < channels; i++)
        {
            if (!int.TryParse(hex.Slice(i * digits, digits), NumberStyles.AllowHexSpecifier, Inv, out int b)) return false;
            v[i] = (shortForm ? b * 17 : b) / 255f;
        }
        c = new Color(v[0], v[1], v[2], v[3]);
        return true;
    }

    // Text that is not a number, no text, or a number beyond the range ("1e39", "NaN") gives 0.
    public static int I(this string? a) => int.TryParse(a, NumberStyles.Integer, Inv, out int v) ? v : 0;
    public static float F(this string? a) => float.TryParse(a, NumberStyles.Float | NumberStyles.AllowThousands, Inv, out float v) && float.IsFinite(v) ? v : 0f;

    public static int Sign(this bool a) => a ? 1 : -1;
    public static int I(this bool a) => a ? 1 : 0;
    public static float F(this bool a) => a ? 1f : 0f;
    public static int Sign(this int a) => a < 0 ? -1 : 1;
    public static float F(this int a) => a;
    public static int Sign(this float a) => a >= 0f ? 1 : -1;
    public static int I(this float a) => (int)a;

    public static T[] Arr<T>(this List<T> a) => a.ToArray();
    public static List<T> Lis<T>(this T[] a) => new(a);
    public static string Str<T>(this List<T> a, string separator) => string.Join(separator, a);
    public static string Str<T>(this T[] a, string separator) => string.Join(separator, a);

    // Local position, rotation and scale for Space.Self; world position, rotation and lossy scale otherwise.
    public static Tf Tf(this Transform a, Space spc) => spc == Space.Self
        ? new Tf(a.LocalPosition, a.LocalRotation, a.LocalScale)
        : new Tf(a.Position, a.Rotation, a.LossyScale);
}
