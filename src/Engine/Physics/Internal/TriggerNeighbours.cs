using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

/// <summary>
/// The static triggers around one collider of a moving body: every one whose box (for one that
/// code moves, the box round everywhere it went) meets <see cref="Box"/>. The list holds while
/// the collider stays inside the box and no trigger was built, removed or moved out of its box
/// since (<see cref="Epoch"/>); a racer crosses the box's margin in several steps, so the tree
/// is searched every few steps instead of every step.
/// </summary>
internal sealed class TriggerNeighbours
{
    public JBoundingBox Box;
    public int Epoch = -1;
    public readonly List<RigidBodyShape> Shapes = new();

    /// <summary>The step whose sweep the fields below hold: the collider's centre from <see cref="SweepStart"/> along <see cref="SweepDirection"/>.</summary>
    public int SweptStep = -1;
    public JVector SweepStart, SweepDirection;
    public float SweepDistance, SweepRadius;

    /// <summary>
    /// For a sleeping body: the settled static triggers of the list that its shape overlapped,
    /// and where the body lay. A crate asleep in a trigger zone stays in it; while it lies still
    /// and the list holds, the narrow phase's answer is the same every step.
    /// </summary>
    public readonly List<RigidBodyShape> Resting = new();
    JVector _restPosition;
    JQuaternion _restOrientation;
    int _restEpoch = -1;

    /// <summary>Whether <see cref="Resting"/> still answers for the body: asleep where it lay when the answer was found, with the same list.</summary>
    public bool Rests(RigidBody body) =>
        _restEpoch == Epoch && !body.IsActive && body.Position == _restPosition && body.Orientation == _restOrientation;

    /// <summary>Starts a new <see cref="Resting"/> answer for a sleeping body.</summary>
    public void Lie(RigidBody body)
    {
        Resting.Clear();
        _restEpoch = Epoch;
        _restPosition = body.Position;
        _restOrientation = body.Orientation;
    }

    /// <summary>The list was found again: an earlier answer no longer holds.</summary>
    public void Forget() => _restEpoch = -1;
}
