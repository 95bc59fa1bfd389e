namespace DashDerby.Content.Levels;

/// <summary>The reading shared by items that cover a stretch of road (pool, ice): "at" and "length" only.</summary>
internal static class Stretch
{
    public const float MinLength = 10f;
    public const float MaxLength = 120f;

    /// <summary>The stretch's "length" in metres, checked to end on the path.</summary>
    public static float Length(JsonFields f, float at, float pathLength)
    {
        f.OnlyFields("type", "at", "length");
        float l = f.Number("length", MinLength, MaxLength);
        if (at + l > pathLength) throw f.Error($"\"length\" {JsonFields.Num(l)} m runs past the end of the path at {JsonFields.Num(MathF.Round(pathLength))} m");
        return l;
    }
}
