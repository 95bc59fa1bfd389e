/*
 * Finds by reflection which lifecycle methods a type overrides and caches the answer as a bit
 * mask: For looks the type up, and on a miss Compute tests each name through Overrides.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace DashDerby.Engine;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type so the frame loop skips the rest.</summary>
internal static class BehaviourCallbacks
{
    public const int Update = 1, LateUpdate = 2, FixedUpdate = 4, OnGui = 8, Contacts = 16;

    static readonly ConcurrentDictionary<Type, int> Cache = new();

    public static int For(Type type) => Cache.GetOrAdd(type, Compute);

    static int Compute(Type type)
    {
        int flags = 0;
        if (Overrides(type, "Update")) flags |= Update;
        if (Overrides(type, "LateUpdate")) flags |= LateUpdate;
        if (Overrides(type, "FixedUpdate")) flags |= FixedUpdate;
        if (Overrides(type, "OnGUI")) flags |= OnGui;
        // The contact methods share one bit, so overriding Update and only OnTriggerExit gives 1 |
        // 16 = 17.
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerExit") || Overrides(type, "OnCollisionEnter")) flags |= Contacts;
        return flags;
    }

    static bool Overrides(Type type, string name)
    {
        // Stops before Behaviour, whose own declarations would match for every type; overrides in
        // intermediate base classes still count.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // The base definition check rejects methods that only share the name, such as one
            // declared with new.
            foreach (var mi in m)
                if (mi.Name == name && mi.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
