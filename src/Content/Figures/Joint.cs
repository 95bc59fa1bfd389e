namespace DashDerby.Content.Figures;

/// <summary>The joints of a racer figure, in the order the clips index them.</summary>
internal static class Joint
{
    public const int Hips = 0, Spine = 1, Chest = 2, Head = 3;
    public const int LUpperArm = 4, LForearm = 5, RUpperArm = 6, RForearm = 7;
    public const int LThigh = 8, LShin = 9, RThigh = 10, RShin = 11;
    public const int Ponytail = 12;
    public const int Count = 13;

    /// <summary>What the upper-body layer (slaps, cheering) may pose.</summary>
    public static readonly int[] UpperBody = [Spine, Chest, Head, LUpperArm, LForearm, RUpperArm, RForearm, Ponytail];
}
