namespace DashDerby.Game;

// Null and default tests for any value.
public static class ExtensionOther
{
    public static bool Null(this object? a) => a is null;
    public static bool NotNull(this object? a) => a is not null;

    // All components zero for vectors and colours, null for references.
    public static bool IsDefault<T>(this T a) => EqualityComparer<T>.Default.Equals(a, default!);
}
