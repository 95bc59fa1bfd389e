using System.Numerics;
using System.Runtime.CompilerServices;
using DashDerby.Engine;

namespace DashDerby.Game;

// Typed access to the store through the Data keys; each key's type and default come from
// GameController.Datas. Nothing is cached: every read asks the store.
public static class ExtensionData
{
    // Key texts made once: racers read their upgrade levels every frame.
    static readonly Dictionary<Data, string> KeyTexts = Enum.GetValues<Data>().ToDictionary(k => k, k => k.ToString());

    static string Text(Data key) => KeyTexts.TryGetValue(key, out var t) ? t : key.ToString();

    public static void Set(this Data key, object value)
    {
        if (!GameController.Datas.TryGetValue(key, out var def)) return;
        string k = Text(key);
        switch (def)
        {
            case bool: KeyValueStore.SetInt(k, Convert.ToBoolean(value) ? 1 : 0); break;
            case int: KeyValueStore.SetInt(k, Convert.ToInt32(value)); break;
            case float: KeyValueStore.SetFloat(k, Convert.ToSingle(value)); break;
            case string: KeyValueStore.SetString(k, value?.ToString() ?? ""); break;
            case Vector2 or Vector2Int or Vector3 or Vector3Int or Vector4 or Color:
                KeyValueStore.SetString(k, ToText(value)); break;
        }
    }

    public static T Get<T>(this Data key)
    {
        if (!GameController.Datas.TryGetValue(key, out var def)) return default!;
        string k = Text(key);
        // The plain slots are read without boxing; callers on per-frame paths use them.
        if (typeof(T) == typeof(int) && def is int di)
        {
            int v = AtLeastLowest(key, k, KeyValueStore.GetInt(k, di));
            return Unsafe.As<int, T>(ref v);
        }
        if (typeof(T) == typeof(float) && def is float df)
        {
            float v = KeyValueStore.GetFloat(k, df);
            return Unsafe.As<float, T>(ref v);
        }
        if (typeof(T) == typeof(bool) && def is bool db)
        {
            bool v = KeyValueStore.GetInt(k, db ? 1 : 0) == 1;
            return Unsafe.As<bool, T>(ref v);
        }
        object result = def switch
        {
            bool b => KeyValueStore.GetInt(k, b ? 1 : 0) == 1,
            int i => AtLeastLowest(key, k, KeyValueStore.GetInt(k, i)),
            float f => KeyValueStore.GetFloat(k, f),
            string s => KeyValueStore.GetString(k, s),
            _ => ParseOr(k, def),
        };
        return (T)result;
    }

    // A level below 1 or a negative balance was never earned (a hand edit, or an old overflow):
    // it reads as the lowest sound value, named in a warning, and is not played.
    static int AtLeastLowest(Data key, string k, int v)
    {
        int lowest = key switch { Data.Level => 1, Data.Coin => 0, _ => int.MinValue };
        if (v >= lowest) return v;
        KeyValueStore.WarnOnce(k, $"Stored {k} is {v}, below {lowest}; it reads as {lowest}");
        return lowest;
    }

    static string ToText(object v) => v switch
    {
        Vector2 a => a.Str(),
        Vector2Int a => a.Str(),
        Vector3 a => a.Str(),
        Vector3Int a => a.Str(),
        Vector4 a => a.Str(),
        Color a => a.Str(),
        _ => v.ToString() ?? "",
    };

    // A stored text that is not a number (only a hand-edited store has one) reads as the default.
    static object ParseOr(string key, object def)
    {
        string text = KeyValueStore.GetString(key, ToText(def));
        try
        {
            return def switch
            {
                Vector2 => text.V2(),
                Vector2Int => text.V2I(),
                Vector3 => text.V3(),
                Vector3Int => text.V3I(),
                Vector4 => text.V4(),
                Color => text.Col(),
                _ => def,
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Warning($"Stored value of {key} is not readable (\"{text}\"); using the default");
            return def;
        }
    }
}
