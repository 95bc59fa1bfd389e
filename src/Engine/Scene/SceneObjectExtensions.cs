namespace DashDerby.Engine;

/// <summary>Tests on cached references.</summary>
public static class SceneObjectExtensions
{
    /// <summary>False for null or for an object that was destroyed; use it on every cached reference.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>False for null, for a removed component and for one whose object was destroyed.</summary>
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;
}
