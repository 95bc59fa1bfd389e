namespace DashDerby.Engine;

/// <summary>What an <see cref="AnimationEvent"/> passes to the method it calls.</summary>
public enum AnimationEventArgument
{
    /// <summary>A parameterless method.</summary>
    None,
    /// <summary>A method taking one string.</summary>
    String,
    /// <summary>A method taking one 32-bit integer.</summary>
    Int,
}
