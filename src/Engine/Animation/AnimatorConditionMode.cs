namespace DashDerby.Engine;

/// <summary>The test an <see cref="AnimatorCondition"/> makes.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Value equals the threshold.</summary>
    Equals,
    /// <summary>Value differs from the threshold.</summary>
    NotEquals,
    /// <summary>Value is greater than the threshold.</summary>
    Greater,
    /// <summary>Value is less than the threshold.</summary>
    Less,
    /// <summary>A bool is true.</summary>
    IsTrue,
    /// <summary>A bool is false.</summary>
    IsFalse,
    /// <summary>A trigger is set; firing the rule consumes it.</summary>
    Triggered,
}
