using DashDerby.Engine;
using DashDerby.Game.Tests.Bots;

namespace DashDerby.Game.Tests.Hazards;

/// <summary>Hazard objects with the child paths the hazards move, and fixed-step frames to run them (in a <see cref="RaceFixture"/> host).</summary>
internal static class HazardFixture
{
    /// <summary>A hazard with child 0 holding <paramref name="grandChildren"/> pieces of its own.</summary>
    public static T Hazard<T>(int grandChildren = 2) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var root = new SceneObject("Root", obj.Transform);
        for (int i = 0; i < grandChildren; i++) new SceneObject("Piece" + i, root.Transform);
        return obj.AddComponent<T>();
    }

    public static Transform Child(Component c, int i) => c.Transform.GetChild(i);

    public static Transform Child(Component c, int i, int j) => c.Transform.GetChild(i).GetChild(j);

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public static void Run(RaceFixture f, float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) f.Host.RunFrame(Time.HeadlessDeltaTime);
    }
}
