/*
 * Extension methods on Data that forward to Get with the type argument fixed, so any conversion,
 * default or failure comes from Get, and a call here reads again rather than caching.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Short typed reads of the stored values.
public static partial class ExtensionTypeCast
{
    public static bool B(this Data key) => key.Get<bool>();
    public static int I(this Data key) => key.Get<int>();
    public static float F(this Data key) => key.Get<float>();
    public static string Str(this Data key) => key.Get<string>();
    /// <summary>
    /// The receiver's compile-time type picks the overload: V2 on a Data reads the store, while V2
    /// on a string parses text like "(1, 2)".
    /// </summary>
    public static Vector2 V2(this Data key) => key.Get<Vector2>();
    public static Vector2Int V2I(this Data key) => key.Get<Vector2Int>();
    public static Vector3 V3(this Data key) => key.Get<Vector3>();
    public static Vector3Int V3I(this Data key) => key.Get<Vector3Int>();
    public static Vector4 V4(this Data key) => key.Get<Vector4>();
    public static Color Col(this Data key) => key.Get<Color>();
}
