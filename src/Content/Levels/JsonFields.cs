using System.Globalization;
using System.Text.Json;

namespace DashDerby.Content.Levels;

/// <summary>
/// Typed reads of one JSON object of a level file, each failing with a message that names the
/// file, the place (<see cref="Where"/>) and the field.
/// </summary>
internal readonly struct JsonFields
{
    readonly JsonElement _obj;
    readonly string _file;

    public JsonFields(JsonElement obj, string file, string where)
    {
        _obj = obj;
        _file = file;
        Where = where;
    }

    /// <summary>"items[3] (gatePair)", "path[2]", or empty for the file's top level.</summary>
    public string Where { get; }

    public LevelFileException Error(string problem) => new(Message(_file, Where, problem));

    public static string Message(string file, string where, string problem) =>
        where.Length == 0 ? $"{file}: {problem}" : $"{file}: {where}: {problem}";

    public static string Num(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Rejects fields this kind of object does not have (a misspelt field would otherwise be ignored quietly), and fields given twice (only one would count).</summary>
    public void OnlyFields(params string[] known)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in _obj.EnumerateObject())
        {
            if (System.Array.IndexOf(known, p.Name) < 0) throw Error($"unknown field \"{p.Name}\" (known: {string.Join(", ", known)})");
            if (!seen.Add(p.Name)) throw Error($"\"{p.Name}\" is given twice");
        }
    }

    bool TryGet(string field, out JsonElement value) => _obj.TryGetProperty(field, out value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>Whether the object gives <paramref name="field"/> (a null counts as not given).</summary>
    public bool Has(string field) => TryGet(field, out _);

    public string Text(string field)
    {
        if (!TryGet(field, out var v)) throw Error($"\"{field}\" is missing");
        if (v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString())) throw Error($"\"{field}\" must be a non-empty text");
        return v.GetString()!;
    }

    public float Number(string field, float min, float max, float? fallback = null)
    {
        if (!TryGet(field, out var v))
        {
            if (fallback is { } f) return f;
            throw Error($"\"{field}\" is missing");
        }
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d) || !double.IsFinite(d)) throw Error($"\"{field}\" must be a number");
        // Compared as the float it becomes: 0.1 in the file is the bound 0.1f, not a hair below it.
        float value = (float)d;
        if (!float.IsFinite(value) || value < min || value > max) throw Error($"\"{field}\" must be between {Num(min)} and {Num(max)}");
        return value;
    }

    public int Whole(string field, int min, int max, int fallback)
    {
        if (!TryGet(field, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) throw Error($"\"{field}\" must be a whole number");
        if (i < min || i > max) throw Error($"\"{field}\" must be between {min} and {max}");
        return i;
    }

    public bool Flag(string field, bool fallback)
    {
        if (!TryGet(field, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error($"\"{field}\" must be true or false"),
        };
    }

    public T Choice<T>(string field, T? fallback = null) where T : struct, Enum
    {
        if (!TryGet(field, out var v))
        {
            if (fallback is { } f) return f;
            throw Error($"\"{field}\" is missing");
        }
        if (v.ValueKind == JsonValueKind.String)
            foreach (var name in Enum.GetNames<T>())
                if (string.Equals(name, v.GetString(), StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        throw Error($"\"{field}\" must be one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    public JsonElement Array(string field)
    {
        if (!TryGet(field, out var v)) throw Error($"\"{field}\" is missing");
        if (v.ValueKind != JsonValueKind.Array) throw Error($"\"{field}\" must be a list");
        return v;
    }
}
