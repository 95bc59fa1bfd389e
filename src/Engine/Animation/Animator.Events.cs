using System.Collections.Concurrent;
using System.Reflection;

namespace DashDerby.Engine;

public sealed partial class Animator
{
    /// <summary>Receivers of one event on this animator's object: behaviours and their bound methods, found once.</summary>
    sealed class EventReceivers(Behaviour[] targets, Delegate[] calls)
    {
        /// <summary>
        /// Runs parallel to Calls: Calls[i] is bound to Targets[i], kept beside it so Fire can skip
        /// a destroyed behaviour.
        /// </summary>
        public readonly Behaviour[] Targets = targets;
        public readonly Delegate[] Calls = calls;
    }

    /// <summary>
    /// Null results are cached too, so a type without the method is not searched again for that
    /// name and argument kind.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string, AnimationEventArgument), MethodInfo?> MethodCache = new();

    [NonSerialized] readonly Dictionary<AnimationEvent, EventReceivers> _receivers = new();

    /// <summary>Fires the events of <paramref name="clip"/> with times in (<paramref name="after"/>, <paramref name="upTo"/>]; false when a handler changed the state, so the rest belong to a state no longer playing.</summary>
    bool FireEvents(AnimationClip clip, float after, float upTo, int transitions)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // The start is exclusive, so an event exactly at the last step's end does not fire
            // twice; a start of -1 lets an event at 0 through.
            if (e.Time <= after) continue;
            if (e.Time > upTo) break;
            Fire(e, clip);
            if (_transitions != transitions || IsDestroyed) return false;
        }
        return true;
    }

    /// <summary>
    /// Readies <paramref name="set"/> for a later swap to it, so that the swap and the first
    /// events of its clips make nothing new in that frame (a racer's riding and jumping sets,
    /// readied while the level is built): compiles it, maps its parameters and finds the
    /// receivers of its events among this object's behaviours. Call it once those behaviours are
    /// in place, from a <see cref="Behaviour.Start"/>; an event with no receiver yet is looked up
    /// again when it fires.
    /// </summary>
    public void Prepare(AnimatorController set)
    {
        var compiled = set.Compile();
        MapParameters(compiled);
        foreach (var state in compiled.States)
            foreach (var e in state.Clip.Events)
            {
                if (_receivers.ContainsKey(e)) continue;
                var receivers = Bind(e, state.Clip, warnWhenNone: false);
                if (receivers.Targets.Length > 0) _receivers.Add(e, receivers);
            }
    }

    void Fire(AnimationEvent e, AnimationClip clip)
    {
        if (!_receivers.TryGetValue(e, out var receivers))
        {
            receivers = Bind(e, clip, warnWhenNone: true);
            _receivers.Add(e, receivers);
        }
        for (int i = 0; i < receivers.Targets.Length; i++)
        {
            if (receivers.Targets[i].IsDestroyed) continue;
            try
            {
                switch (e.Argument)
                {
                    case AnimationEventArgument.None: ((Action)receivers.Calls[i])(); break;
                    case AnimationEventArgument.String: ((Action<string?>)receivers.Calls[i])(e.StringValue); break;
                    default: ((Action<int>)receivers.Calls[i])(e.IntValue); break;
                }
            }
            catch (Exception ex)
            {
                // One broken handler must not stop the figure or the other receivers.
                Log.Exception(ex);
            }
        }
    }

    EventReceivers Bind(AnimationEvent e, AnimationClip clip, bool warnWhenNone)
    {
        var behaviours = new List<Behaviour>();
        SceneObject.GetComponents(behaviours);
        var targets = new List<Behaviour>();
        var calls = new List<Delegate>();
        foreach (var b in behaviours)
        {
            var method = MethodCache.GetOrAdd((b.GetType(), e.MethodName, e.Argument), static key => FindMethod(key.Item1, key.Item2, key.Item3));
            if (method is null) continue;
            targets.Add(b);
            calls.Add(e.Argument switch
            {
                AnimationEventArgument.None => method.CreateDelegate<Action>(b),
                AnimationEventArgument.String => method.CreateDelegate<Action<string?>>(b),
                _ => method.CreateDelegate<Action<int>>(b),
            });
        }
        if (targets.Count == 0 && warnWhenNone)
            Log.Warning($"Animator on '{SceneObject.Name}': no behaviour of the object has a method {e.MethodName}({ArgumentName(e.Argument)}) for the event of clip '{clip.Name}'.");
        return new EventReceivers(targets.ToArray(), calls.ToArray());
    }

    static MethodInfo? FindMethod(Type type, string name, AnimationEventArgument argument)
    {
        Type[] parameters = argument switch
        {
            AnimationEventArgument.None => Type.EmptyTypes,
            AnimationEventArgument.String => [typeof(string)],
            _ => [typeof(int)],
        };
        // Each class is searched on its own because reflection does not return a base class's
        // private methods; the walk starts at the most derived class, so its method wins.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, parameters);
            if (m is not null && m.ReturnType == typeof(void) && !m.ContainsGenericParameters) return m;
        }
        return null;
    }

    static string ArgumentName(AnimationEventArgument argument) => argument switch
    {
        AnimationEventArgument.String => "string",
        AnimationEventArgument.Int => "int",
        _ => "",
    };
}
