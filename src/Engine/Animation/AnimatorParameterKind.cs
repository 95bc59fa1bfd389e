namespace DashDerby.Engine;

/// <summary>The kind of a named animator parameter, fixed when the name is first used.</summary>
public enum AnimatorParameterKind
{
    /// <summary>A 32-bit float.</summary>
    Float,
    /// <summary>A 32-bit integer.</summary>
    Int,
    /// <summary>True or false, until set again.</summary>
    Bool,
    /// <summary>Set until a rule that tests it fires (or it is reset).</summary>
    Trigger,
}
