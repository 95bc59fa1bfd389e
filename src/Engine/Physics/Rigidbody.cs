namespace DashDerby.Engine;

/// <summary>A body moved by the physics step (or by code when kinematic). Its colliders are on its object and its descendants.</summary>
public sealed class Rigidbody : Component
{
}
