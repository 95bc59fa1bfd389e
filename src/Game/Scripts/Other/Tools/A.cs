using System.Numerics;
using System.Reflection;
using DashDerby.Engine;

namespace DashDerby.Game;

// General utilities of the access point A: lists, enums, object search, reflection, text, and
// sorting or searching by distance. The game's shortcuts live in the other partial files of A.
public static partial class A
{
    // Distance between two values of one type, looked up by the values' runtime type.
    public static readonly Dictionary<Type, Func<object, object, float>> dicDisFunc = new()
    {
        [typeof(int)] = (a, b) => System.Math.Abs((int)a - (int)b),
        [typeof(float)] = (a, b) => MathF.Abs((float)a - (float)b),
        [typeof(Vector2)] = (a, b) => Vector2.Distance((Vector2)a, (Vector2)b),
        [typeof(Vector2Int)] = (a, b) => ((Vector2Int)a - (Vector2Int)b).ToVector2().Length(),
        [typeof(Vector3)] = (a, b) => Vector3.Distance((Vector3)a, (Vector3)b),
        [typeof(Vector3Int)] = (a, b) => ((Vector3Int)a - (Vector3Int)b).ToVector3().Length(),
        [typeof(Vector4)] = (a, b) => Vector4.Distance((Vector4)a, (Vector4)b),
        [typeof(Transform)] = (a, b) => Vector3.Distance(((Transform)a).Position, ((Transform)b).Position),
        [typeof(SceneObject)] = (a, b) => Vector3.Distance(((SceneObject)a).Transform.Position, ((SceneObject)b).Transform.Position),
        [typeof(Behaviour)] = (a, b) => Vector3.Distance(((Behaviour)a).Transform.Position, ((Behaviour)b).Transform.Position),
    };

    // Distance from a value's position to a point.
    public static readonly Dictionary<Type, Func<object, Vector3, float>> dicPosDisFunc = new()
    {
        [typeof(Vector3)] = (a, p) => Vector3.Distance((Vector3)a, p),
        [typeof(Transform)] = (a, p) => Vector3.Distance(((Transform)a).Position, p),
        [typeof(SceneObject)] = (a, p) => Vector3.Distance(((SceneObject)a).Transform.Position, p),
        [typeof(Behaviour)] = (a, p) => Vector3.Distance(((Behaviour)a).Transform.Position, p),
    };

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    // Swaps every position with a uniformly drawn one (not Fisher–Yates, on purpose: seeded
    // layouts depend on this exact draw sequence).
    public static void Shuffle<T>(List<T> lis)
    {
        int n = lis.Count;
        for (int i = 0; i < n; i++)
        {
            int j = Rnd.Idx(n);
            (lis[i], lis[j]) = (lis[j], lis[i]);
        }
    }

    // Appends b to a in order and returns a; appending a list to itself doubles it.
    public static List<T> Add2List<T>(List<T> a, List<T> b)
    {
        int n = b.Count;
        for (int i = 0; i < n; i++) a.Add(b[i]);
        return a;
    }

    public static T[] EnumArr<T>() where T : struct, Enum => Enum.GetValues<T>();

    public static string[] EnumStrArr<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var names = new string[values.Length];
        for (int i = 0; i < values.Length; i++) names[i] = values[i].ToString();
        return names;
    }

    public static List<T> FOsOT<T>() where T : class => SceneObject.FindObjectsOfType<T>();

    public static List<T> FOsOTA<T>() where T : class => SceneObject.FindObjectsOfType<T>(true);

    public static FieldInfo? Field(object a, string name) =>
        a.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);

    // Assets are registered with and loaded from Resources at run time; there is no asset
    // database to read from a project folder, so this finds nothing.
    public static T? LoadAsset<T>(string path) where T : class => null;

    // keyDatas is read as key, value, key, value… A single pair replaces its key, or appends
    // its value when the key is absent; several pairs only replace.
    public static string Format(string format, params string[] keyDatas)
    {
        int n = keyDatas?.Length ?? 0;
        if (n < 2) return format;
        if (n == 2)
            return format.Contains(keyDatas![0], StringComparison.Ordinal) && keyDatas[0].Length > 0
                ? format.Replace(keyDatas[0], keyDatas[1], StringComparison.Ordinal)
                : format + keyDatas[1];
        for (int i = 0; i + 1 < n; i += 2)
        {
            string key = keyDatas![i];
            if (key.Length > 0 && format.Contains(key, StringComparison.Ordinal))
                format = format.Replace(key, keyDatas[i + 1], StringComparison.Ordinal);
        }
        return format;
    }

    // "mm:ss" of whole seconds; hours are dropped (3700 s → "01:40"). A negative or undefined
    // time reads "00:00".
    public static string TimeStr(float time)
    {
        double t = System.Math.Floor((double)time);
        if (!(t > 0)) t = 0;
        long s = t >= long.MaxValue ? long.MaxValue : (long)t;
        return $"{s / 60 % 60:00}:{s % 60:00}";
    }
}
