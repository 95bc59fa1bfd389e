namespace DashDerby.Game;

// Every Singleton<T> in use, so a process reset can drop all their cached instances at once.
static class SingletonCache
{
    static readonly List<Action> Forgetters = new();

    internal static void Add(Action forget)
    {
        lock (Forgetters) Forgetters.Add(forget);
    }

    internal static void ForgetAll()
    {
        lock (Forgetters)
            foreach (var forget in Forgetters) forget();
    }
}
