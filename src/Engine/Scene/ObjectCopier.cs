using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace DashDerby.Engine;

/// <summary>
/// Copies a hierarchy for <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/>. Fields
/// of components are copied by these rules: values and strings as they are; scene objects and
/// components inside the copied hierarchy remapped to their copies, outside ones shared;
/// [Serializable] classes, structs, arrays, lists, dictionaries and hash sets copied element by
/// element with the same rules;
/// delegates and [NonSerialized] fields left at the new component's construction default;
/// every other reference (meshes, materials, textures, templates) shared as an asset.
/// </summary>
internal static class ObjectCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    static readonly ConcurrentDictionary<Type, bool> StructCache = new();

    public static SceneObject Copy(SceneObject original)
    {
        original.Transform.Root.SceneObject.FillTemplate();
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Copying fields adds records and lists to the map, so the component pairs get their own list.
        var components = new List<(Component Source, Component Copy)>();
        var copy = CopyStructure(original, null, map, components);
        foreach (var (src, dst) in components) CopyFields(src, dst, map);
        // Behaviours join the world only now, with their values in place.
        foreach (var (_, c) in components)
        {
            c.OnAttached();
            if (c is Behaviour b) SceneWorld.Current.OnBehaviourAdded(b);
        }
        return copy;
    }

    static SceneObject CopyStructure(SceneObject src, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> components)
    {
        var dst = new SceneObject(src.Name, parent)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        if (!src.ActiveSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var nc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            if (c is Behaviour sb) ((Behaviour)nc).SetEnabledSilently(sb.Enabled);
            dst.AttachWithoutCalls(nc);
            map[c] = nc;
            components.Add((c, nc));
        }
        for (int i = 0; i < src.Transform.ChildCount; i++)
            CopyStructure(src.Transform.GetChild(i).SceneObject, dst.Transform, map, components);
        return dst;
    }

    static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var value = f.GetValue(src);
            if (value is Delegate) continue; // the copy keeps what its constructor put there
            f.SetValue(dst, CopyValue(value, map));
        }
    }

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate: return null;
        }
        var type = value.GetType();
        if (type.IsValueType) return HoldsReferences(type) ? CopyStructFields(value, type, map) : value;
        if (map.TryGetValue(value, out var seen)) return seen;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (generic == typeof(List<>))
        {
            var list = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            map[value] = copy;
            foreach (var item in list) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (generic == typeof(Dictionary<,>))
        {
            // Same key comparer; keys and values follow the same rules as fields.
            var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            map[value] = copy;
            foreach (DictionaryEntry entry in (IDictionary)value) copy.Add(CopyValue(entry.Key, map)!, CopyValue(entry.Value, map));
            return copy;
        }
        if (generic == typeof(HashSet<>))
        {
            var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            map[value] = copy;
            var add = type.GetMethod("Add")!;
            foreach (var item in (IEnumerable)value) add.Invoke(copy, [CopyValue(item, map)]);
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsGenericType)
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            foreach (var f in FieldsOf(type)) f.SetValue(copy, CopyValue(f.GetValue(value), map));
            return copy;
        }
        return value;
    }

    // The box is fresh (from GetValue or an enumeration), so its fields can be set in place.
    static object CopyStructFields(object boxed, Type type, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(type)) f.SetValue(boxed, CopyValue(f.GetValue(boxed), map));
        return boxed;
    }

    /// <summary>Whether a struct holds references that copying may have to remap (numbers, vectors and strings do not).</summary>
    static bool HoldsReferences(Type type) => StructCache.GetOrAdd(type, t =>
    {
        if (t.IsPrimitive || t.IsEnum) return false;
        foreach (var f in FieldsOf(t))
        {
            var ft = f.FieldType;
            if (ft == typeof(string) || ft.IsPointer) continue;
            if (!ft.IsValueType || HoldsReferences(ft)) return true;
        }
        return false;
    });

    /// <summary>Instance fields declared below the engine's base classes, [NonSerialized] ones excluded.</summary>
    static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var c = t; c is not null && c != typeof(object) && c != typeof(Component) && c != typeof(Behaviour); c = c.BaseType)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false)) list.Add(f);
        return list.ToArray();
    });
}
