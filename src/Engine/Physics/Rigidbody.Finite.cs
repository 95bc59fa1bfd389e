using System.Numerics;

namespace DashDerby.Engine;

public sealed partial class Rigidbody
{
    [NonSerialized] bool _refusalLogged;

    /// <summary>
    /// A NaN or infinite position or velocity makes the physics step throw and would stop the
    /// game, so it is refused: the body keeps what it had. The first refusal of each body is logged
    /// with the body's name (a bad value usually arrives every frame).
    /// </summary>
    internal bool Refuses(Vector3 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return false;
        if (!_refusalLogged)
        {
            _refusalLogged = true;
            Log.Error($"Rigidbody of {SceneObject.Name}: the {what} {value} is not finite and was refused");
        }
        return true;
    }
}
