namespace DashDerby.Engine;

/// <summary>
/// A contact record of a flat (2D) physics world: the other side of the contact. The engine
/// simulates in 3D only and never raises 2D contacts; the record exists so code written against
/// both kinds of contact (the toolkit's receiver families) has one type to name. Whoever raises a
/// 2D contact builds the record; like <see cref="Collision"/>, treat it as valid only during the call.
/// </summary>
public sealed class Collision2D
{
    /// <summary>Creates a record naming <paramref name="other"/> as the other side of the contact.</summary>
    /// <exception cref="ArgumentNullException">when <paramref name="other"/> is null.</exception>
    public Collision2D(SceneObject other) => SceneObject = other ?? throw new ArgumentNullException(nameof(other));

    /// <summary>The other object.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The other object's transform.</summary>
    public Transform Transform => SceneObject.Transform;
}
