namespace DashDerby.Content.Levels;

/// <summary>An item covering <see cref="Length"/> metres of road from <see cref="LevelItem.At"/> (pool, ice, bike and boat stretches): its file gives "at" and "length" only.</summary>
internal abstract record StretchItem(float At, float Length) : LevelItem(At)
{
    public const float MinLength = 10f;
    public const float MaxLength = 120f;

    public override float End => At + Length;

    /// <summary>The stretch's "length" in metres, checked to end on the path.</summary>
    public static float ReadLength(JsonFields f, float at, float pathLength)
    {
        f.OnlyFields("type", "at", "length");
        float l = f.Number("length", MinLength, MaxLength);
        if (at + l > pathLength) throw f.Error($"\"length\" {JsonFields.Num(l)} m runs past the end of the path at {JsonFields.Num(MathF.Round(pathLength))} m");
        return l;
    }
}
